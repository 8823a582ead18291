-- A player's mute of one of the bots that fill free seats: the bots have no account, so these stand apart from the bans between
-- players. A bot bans nobody.
CREATE TABLE friend_bans_of_bots (
    owner_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    bot_id    INTEGER NOT NULL,
    since     INTEGER NOT NULL,
    PRIMARY KEY (owner_id, bot_id)
) STRICT;
