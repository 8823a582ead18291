CREATE TABLE ranking_points (
    account_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    board       TEXT NOT NULL,
    week        INTEGER NOT NULL,
    points      INTEGER NOT NULL,
    PRIMARY KEY (board, week, account_id)
) STRICT;

-- The weeks whose prizes have been handed out, one row a board.
CREATE TABLE ranking_payouts (
    board       TEXT NOT NULL,
    week        INTEGER NOT NULL,
    PRIMARY KEY (board, week)
) STRICT;
