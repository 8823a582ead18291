-- An account whose owner asked for it to be deleted, and when that falls due; cancelling takes the row away.
CREATE TABLE account_deletions (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    due        INTEGER NOT NULL
) STRICT;
