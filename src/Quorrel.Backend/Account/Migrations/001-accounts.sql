CREATE TABLE accounts (
    id                INTEGER PRIMARY KEY AUTOINCREMENT,
    nickname          TEXT NOT NULL,
    country           TEXT NOT NULL,
    auth_type         TEXT NOT NULL,
    created_at        INTEGER NOT NULL,
    terms_accepted_at INTEGER,
    variables_version INTEGER NOT NULL DEFAULT 0
) STRICT;

-- Low ids would read like seat numbers in nicknames and logs.
INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', 1000);

CREATE TABLE logins (
    auth_type   TEXT NOT NULL,
    secret_hash TEXT NOT NULL,
    account_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    PRIMARY KEY (auth_type, secret_hash)
) STRICT;

CREATE TABLE tokens (
    hash       TEXT PRIMARY KEY,
    kind       TEXT NOT NULL,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    expires_at INTEGER NOT NULL
) STRICT;

CREATE INDEX tokens_by_account ON tokens (account_id, kind);

CREATE TABLE games_played (
    account_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    won         INTEGER NOT NULL,
    finished_at INTEGER NOT NULL
) STRICT;

CREATE INDEX games_played_by_account ON games_played (account_id, finished_at);
