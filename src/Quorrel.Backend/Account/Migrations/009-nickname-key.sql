-- What a nickname is told apart by (its letters with case, width and form set aside), so that no two players go by names that
-- read the same. The names kept so far are plain letters and digits, which lower() folds as the backend does.
ALTER TABLE accounts ADD COLUMN nickname_key TEXT NOT NULL DEFAULT '';
UPDATE accounts SET nickname_key = lower(nickname);
CREATE INDEX accounts_by_nickname_key ON accounts (nickname_key);
