CREATE TABLE quiz_questions (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
    locale     TEXT NOT NULL,
    question   INTEGER NOT NULL,
    asked_at   INTEGER NOT NULL
) STRICT;
