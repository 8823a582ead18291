-- When each player was last paid for an action of the older lobby, such as sharing the game.
CREATE TABLE reward_actions (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    action     TEXT NOT NULL,
    paid_at    INTEGER NOT NULL,
    PRIMARY KEY (account_id, action)
) STRICT;
