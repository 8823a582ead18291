CREATE TABLE chests (
    id             INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id     INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    chest_id       INTEGER NOT NULL,
    remaining_uses INTEGER NOT NULL CHECK (remaining_uses >= 0),
    granted_at     INTEGER NOT NULL
) STRICT;

CREATE INDEX chests_by_account ON chests (account_id);

-- A prize of an older collection, once collected: each line of a collection pays once.
CREATE TABLE collection_prizes (
    account_id     INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    collection_uid TEXT NOT NULL,
    line           TEXT NOT NULL,
    collected_at   INTEGER NOT NULL,
    PRIMARY KEY (account_id, collection_uid, line)
) STRICT;
