CREATE TABLE support_tickets (
    id         INTEGER PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    email      TEXT NOT NULL,
    body       TEXT NOT NULL,
    details    TEXT NOT NULL,
    created    TEXT NOT NULL
) STRICT;
