CREATE TABLE chat_messages (
    seq        INTEGER PRIMARY KEY AUTOINCREMENT,
    id         TEXT NOT NULL UNIQUE,
    room       TEXT NOT NULL,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    nickname   TEXT NOT NULL,
    value      TEXT NOT NULL,
    locale     TEXT NOT NULL,
    meta       TEXT,
    sent_at    INTEGER NOT NULL
) STRICT;

CREATE INDEX chat_messages_by_room ON chat_messages (room, seq);
