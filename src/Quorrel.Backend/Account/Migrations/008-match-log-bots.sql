-- The bots' seats of each settled match, beside the players' own: the match log shows every seat of a table, and a bot has no account.
CREATE TABLE match_log_bots (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    match_id  TEXT    NOT NULL,
    bot_id    INTEGER NOT NULL,
    stake     INTEGER NOT NULL,
    won_coins INTEGER NOT NULL,
    UNIQUE (match_id, bot_id)
) STRICT;
