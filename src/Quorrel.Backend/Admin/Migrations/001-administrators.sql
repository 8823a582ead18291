-- The accounts that the game server treats as its administrators: they see the admin menu's own pages and may reset players.
CREATE TABLE administrators (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE
) STRICT;
