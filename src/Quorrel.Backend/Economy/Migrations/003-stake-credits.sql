-- The credits a player spent on re-rolls in a match: kept with the match, given back with the stake when it is cancelled.
ALTER TABLE stakes ADD COLUMN credits INTEGER NOT NULL DEFAULT 0;
