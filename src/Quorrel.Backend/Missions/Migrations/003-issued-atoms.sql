-- The atoms of the facts that only the server knows, as it handed them to each player, so that a mission counts only those.
CREATE TABLE mission_atoms_issued (
    uuid       TEXT PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    uid        TEXT NOT NULL,
    issued_at  INTEGER NOT NULL
) STRICT;

CREATE INDEX mission_atoms_issued_by_account ON mission_atoms_issued (account_id, issued_at);

-- The steps of a player's own turns that the server has played in his matches, ever: the most that the atoms of his turns can count.
CREATE TABLE match_turn_steps (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    steps      INTEGER NOT NULL
) STRICT;

-- How many of those steps a mission found when it was dealt.
ALTER TABLE user_missions ADD COLUMN turn_steps_at_deal INTEGER NOT NULL DEFAULT 0;
