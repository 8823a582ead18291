CREATE TABLE user_settings (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    bucket     TEXT NOT NULL,
    payload    TEXT NOT NULL,
    PRIMARY KEY (account_id, bucket)
) STRICT;
