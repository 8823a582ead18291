CREATE TABLE inbox_messages (
    account_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    message_id   TEXT NOT NULL,
    sent_at      INTEGER NOT NULL,
    collected_at INTEGER,
    PRIMARY KEY (account_id, message_id)
) STRICT;
