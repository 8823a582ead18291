CREATE TABLE user_missions (
    id             INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id     INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    decision_point TEXT NOT NULL,
    mission_id     INTEGER NOT NULL,
    period_start   INTEGER NOT NULL,
    status         TEXT NOT NULL,
    completed      INTEGER NOT NULL DEFAULT 0,
    counted_until  INTEGER NOT NULL DEFAULT 0,
    created        INTEGER NOT NULL,
    updated        INTEGER NOT NULL
) STRICT;

CREATE INDEX user_missions_by_period ON user_missions (account_id, decision_point, period_start);
