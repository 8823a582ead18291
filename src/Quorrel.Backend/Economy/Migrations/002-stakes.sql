CREATE TABLE stakes (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    match_id   TEXT NOT NULL,
    coins      INTEGER NOT NULL,
    PRIMARY KEY (account_id, match_id)
) STRICT;
