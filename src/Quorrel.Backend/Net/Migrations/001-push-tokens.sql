CREATE TABLE notification_tokens (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    device_id  TEXT,
    token      TEXT NOT NULL
) STRICT;

CREATE TABLE notification_stats (
    stat  TEXT PRIMARY KEY,
    count INTEGER NOT NULL
) STRICT;
