-- How each settled match was played, which the match log names: pairs, fast (turbo) and its number of rounds.
ALTER TABLE match_log ADD COLUMN pairs INTEGER NOT NULL DEFAULT 0;
ALTER TABLE match_log ADD COLUMN fast INTEGER NOT NULL DEFAULT 0;
ALTER TABLE match_log ADD COLUMN rounds INTEGER NOT NULL DEFAULT 1;
