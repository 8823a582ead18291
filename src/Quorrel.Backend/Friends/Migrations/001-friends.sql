-- A friendship is two rows, one for each side, so that each keeps its own favourite mark.
CREATE TABLE friends (
    owner_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    friend_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    favourite  INTEGER NOT NULL DEFAULT 0,
    since      INTEGER NOT NULL,
    PRIMARY KEY (owner_id, friend_id)
) STRICT;

CREATE TABLE friend_requests (
    sender_id    INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    addressee_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    sent_at      INTEGER NOT NULL,
    PRIMARY KEY (sender_id, addressee_id)
) STRICT;

CREATE INDEX friend_requests_by_addressee ON friend_requests (addressee_id);

CREATE TABLE friend_bans (
    owner_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    banned_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    since     INTEGER NOT NULL,
    PRIMARY KEY (owner_id, banned_id)
) STRICT;

-- The invitation itself is a secret, so only its hash is kept.
CREATE TABLE friend_links (
    hash       TEXT PRIMARY KEY,
    owner_id   INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    expires_at INTEGER NOT NULL
) STRICT;

CREATE TABLE friend_presence (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    last_login INTEGER NOT NULL
) STRICT;
