-- A request to one of the bots that fill free seats: the bots have no account, so these stand apart from the requests between
-- players. A bot never answers; the request waits until its sender cancels it.
CREATE TABLE friend_requests_to_bots (
    sender_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    bot_id     INTEGER NOT NULL,
    sent_at    INTEGER NOT NULL,
    PRIMARY KEY (sender_id, bot_id)
) STRICT;
