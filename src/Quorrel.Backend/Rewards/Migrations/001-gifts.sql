CREATE TABLE gifts (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    reason      TEXT NOT NULL,
    description TEXT NOT NULL,
    value       TEXT NOT NULL,
    aggregation INTEGER NOT NULL DEFAULT 1,
    message     TEXT NOT NULL DEFAULT '',
    kind        TEXT NOT NULL DEFAULT '',
    status      TEXT NOT NULL DEFAULT 'PENDING',
    created     INTEGER NOT NULL
) STRICT;

CREATE INDEX gifts_pending ON gifts (account_id, status);
