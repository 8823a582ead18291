-- One gift a day from a player to each friend; the day is the UTC date on which it was sent.
CREATE TABLE daily_gifts (
    sender_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    receiver_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    day         TEXT NOT NULL,
    collected   INTEGER NOT NULL,
    sent_at     INTEGER NOT NULL,
    PRIMARY KEY (sender_id, receiver_id, day)
) STRICT;

CREATE INDEX daily_gifts_by_receiver ON daily_gifts (receiver_id, day);
