-- A report sanctions nobody but its reporter, who no longer hears the players it names until the moment kept here. The sanctions
-- that reports used to bring on a player for everyone go, and with them any still in force.
CREATE TABLE chat_unheard (
    listener_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    speaker_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    until        INTEGER NOT NULL,
    PRIMARY KEY (listener_id, speaker_id)
) STRICT;

CREATE INDEX chat_unheard_by_speaker ON chat_unheard (speaker_id, until);

DROP TABLE chat_sanctions;
