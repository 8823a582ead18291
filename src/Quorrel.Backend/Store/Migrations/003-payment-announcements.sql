-- A payment credited while its player was away is announced at their next login; those credited before were announced already.
ALTER TABLE payments ADD COLUMN announced INTEGER NOT NULL DEFAULT 1;
