-- What the desktop's stand-in for the social network sent: each invitation with the test friends it went to, and each story posted.
CREATE TABLE social_app_requests (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    sender_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    recipients TEXT    NOT NULL,
    message    TEXT    NOT NULL,
    sent_at    INTEGER NOT NULL
) STRICT;

CREATE TABLE social_stories (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    action     TEXT    NOT NULL,
    posted_at  INTEGER NOT NULL
) STRICT;
