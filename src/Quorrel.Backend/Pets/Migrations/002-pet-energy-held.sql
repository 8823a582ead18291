CREATE TABLE pet_energy_held (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    match_id   TEXT NOT NULL,
    energy     INTEGER NOT NULL,
    PRIMARY KEY (account_id, match_id)
);
