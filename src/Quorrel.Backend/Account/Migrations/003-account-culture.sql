-- The language that the player's game last opened a session in: what the game server answers that player in.
ALTER TABLE accounts ADD COLUMN culture TEXT NOT NULL DEFAULT 'en_GB';
