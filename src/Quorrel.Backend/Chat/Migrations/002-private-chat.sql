CREATE TABLE private_messages (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    sender_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    receiver_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    message     TEXT NOT NULL,
    meta        TEXT,
    sent_at     INTEGER NOT NULL
) STRICT;

CREATE INDEX private_messages_by_pair ON private_messages (sender_id, receiver_id, sent_at);
CREATE INDEX private_messages_by_receiver ON private_messages (receiver_id, sent_at);
