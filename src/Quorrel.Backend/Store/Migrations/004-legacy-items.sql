-- The older store's items that a player has bought, such as the options of a table of their own. Each is bought once and kept.
CREATE TABLE legacy_items (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    item_id    INTEGER NOT NULL,
    bought_at  INTEGER NOT NULL,
    UNIQUE (account_id, item_id)
) STRICT;
