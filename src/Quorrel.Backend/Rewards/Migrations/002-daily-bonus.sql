CREATE TABLE daily_bonus (
    account_id   INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    streak       INTEGER NOT NULL,
    last_collect INTEGER NOT NULL
) STRICT;
