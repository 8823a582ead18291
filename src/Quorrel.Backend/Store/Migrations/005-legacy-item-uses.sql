-- The uses of the older store's items that are spent, such as nickname changes: each purchase adds one and each use takes one.
CREATE TABLE legacy_item_uses (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    item_id    INTEGER NOT NULL,
    uses       INTEGER NOT NULL CHECK (uses >= 0),
    PRIMARY KEY (account_id, item_id)
) STRICT;
