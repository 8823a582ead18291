CREATE TABLE minigame_plays (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    minigame   TEXT NOT NULL,
    bet        INTEGER NOT NULL,
    currency   TEXT NOT NULL,
    prize      INTEGER NOT NULL,
    result     TEXT NOT NULL,
    at         INTEGER NOT NULL
) STRICT;

CREATE INDEX minigame_plays_by_account ON minigame_plays (account_id, minigame, at);
