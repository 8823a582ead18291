-- The orders of the web checkout. An order is paid at most once; its key is given only to the player who opened it, and kept hashed.
CREATE TABLE web_orders (
    order_id   TEXT PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    sku        TEXT NOT NULL,
    key_hash   TEXT NOT NULL,
    opened_at  INTEGER NOT NULL,
    paid_at    INTEGER
) STRICT;

CREATE INDEX web_orders_by_account ON web_orders (account_id, opened_at);
