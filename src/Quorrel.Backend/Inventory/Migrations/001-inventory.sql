CREATE TABLE inventory_items (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    item_id    INTEGER NOT NULL,
    being_used INTEGER NOT NULL DEFAULT 0,
    buy_date   INTEGER NOT NULL
) STRICT;

CREATE INDEX inventory_by_account ON inventory_items (account_id, item_id);
