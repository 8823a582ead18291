-- The board game of each settled match, "vevodiziv" or "ludo"; empty for matches settled before it was kept.
ALTER TABLE match_log ADD COLUMN game TEXT NOT NULL DEFAULT '';
