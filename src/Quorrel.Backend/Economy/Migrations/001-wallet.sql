CREATE TABLE balances (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    currency   TEXT NOT NULL,
    amount     INTEGER NOT NULL CHECK (amount >= 0),
    PRIMARY KEY (account_id, currency)
) STRICT;

CREATE TABLE ledger (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    currency   TEXT NOT NULL,
    change     INTEGER NOT NULL,
    reason     TEXT NOT NULL,
    at         INTEGER NOT NULL
) STRICT;

CREATE INDEX ledger_by_account ON ledger (account_id, currency, at);
