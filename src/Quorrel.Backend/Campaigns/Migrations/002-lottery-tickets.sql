-- The Christmas lottery's tickets that each player has bought, one row a ticket, by the number he chose.
CREATE TABLE lottery_tickets (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    ticket     INTEGER NOT NULL,
    bought_at  INTEGER NOT NULL
) STRICT;

CREATE INDEX lottery_tickets_by_account ON lottery_tickets (account_id);
