CREATE TABLE chat_reports (
    id           INTEGER PRIMARY KEY,
    reporter_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    complaint    TEXT NOT NULL,
    chat         TEXT NOT NULL,
    created      INTEGER NOT NULL
) STRICT;

CREATE TABLE chat_reported (
    report_id    INTEGER NOT NULL REFERENCES chat_reports (id) ON DELETE CASCADE,
    account_id   INTEGER NOT NULL,
    PRIMARY KEY (report_id, account_id)
) STRICT;

CREATE INDEX chat_reported_by_account ON chat_reported (account_id);

CREATE TABLE chat_sanctions (
    id           INTEGER PRIMARY KEY,
    account_id   INTEGER NOT NULL,
    kind         TEXT NOT NULL,
    since        INTEGER NOT NULL,
    until        INTEGER NOT NULL
) STRICT;

CREATE INDEX chat_sanctions_by_account ON chat_sanctions (account_id, until);
