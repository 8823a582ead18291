-- The second key of a nickname, by the look of its small letters where the first goes by its capitals, so that a name is another's
-- when it looks like it in either case. The backend fills both keys in as it starts.
ALTER TABLE accounts ADD COLUMN nickname_small_key TEXT NOT NULL DEFAULT '';
CREATE INDEX accounts_by_nickname_small_key ON accounts (nickname_small_key);
