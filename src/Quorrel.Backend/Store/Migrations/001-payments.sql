CREATE TABLE store_keys (
    name TEXT PRIMARY KEY,
    secret TEXT NOT NULL
) STRICT;

-- One row per store order that was credited: a receipt counts once.
CREATE TABLE payments (
    order_id   TEXT PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    pack_id    INTEGER NOT NULL,
    sku        TEXT NOT NULL,
    at         INTEGER NOT NULL
) STRICT;

CREATE INDEX payments_by_account ON payments (account_id, at);
