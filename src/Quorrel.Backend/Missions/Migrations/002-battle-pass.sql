CREATE TABLE battle_pass_players (
    account_id        INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    season            INTEGER NOT NULL,
    current_milestone INTEGER NOT NULL DEFAULT 0,
    unlocks           INTEGER NOT NULL DEFAULT 0,
    premium           INTEGER NOT NULL DEFAULT 0,
    activated         INTEGER NOT NULL,
    PRIMARY KEY (account_id, season)
) STRICT;

-- One row a prize taken, so that no milestone pays twice.
CREATE TABLE battle_pass_collected (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    season     INTEGER NOT NULL,
    milestone  INTEGER NOT NULL,
    premium    INTEGER NOT NULL,
    at         INTEGER NOT NULL,
    PRIMARY KEY (account_id, season, milestone, premium)
) STRICT;
