CREATE TABLE player_stats (
    account_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    name        TEXT NOT NULL,
    amount      INTEGER NOT NULL,
    last_update TEXT NOT NULL,
    PRIMARY KEY (account_id, name)
) STRICT;
