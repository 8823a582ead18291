CREATE TABLE pets_owned (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    pet_uid    TEXT NOT NULL,
    level      INTEGER NOT NULL DEFAULT 1,
    active     INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (account_id, pet_uid)
) STRICT;

CREATE TABLE pet_energy (
    account_id     INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    energy         INTEGER NOT NULL,
    max_energy     INTEGER NOT NULL,
    last_recharge  INTEGER NOT NULL,
    infinite_until INTEGER NOT NULL DEFAULT 0
) STRICT;
