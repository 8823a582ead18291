-- Each player's part in a settled match, for the older screens' match log: the stake paid and the coins won.
CREATE TABLE match_log (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    match_id   TEXT    NOT NULL,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    stake      INTEGER NOT NULL,
    won_coins  INTEGER NOT NULL,
    ended_at   INTEGER NOT NULL,
    UNIQUE (match_id, account_id)
) STRICT;

CREATE INDEX match_log_by_account ON match_log (account_id, id);
