-- Each player's count of a periodic action in its current period, and how often it has paid.
CREATE TABLE periodic_actions (
    account_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    action       TEXT NOT NULL,
    amount       INTEGER NOT NULL,
    period_start INTEGER NOT NULL,
    last_update  INTEGER NOT NULL,
    total_given  INTEGER NOT NULL,
    last_given   INTEGER NOT NULL,
    PRIMARY KEY (account_id, action)
) STRICT;
