-- When each campaign of the schedule was last put up for a player, and how many matches he had played by then.
CREATE TABLE scheduled_campaigns (
    account_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    name         TEXT NOT NULL,
    shown_at     INTEGER NOT NULL,
    matches_then INTEGER NOT NULL,
    PRIMARY KEY (account_id, name)
) STRICT;
