-- Every test ad that the ad page showed a player, and its reward: a view is watched once, and what it earned is spent once.
CREATE TABLE ad_views (
    id TEXT PRIMARY KEY,
    account_id INTEGER NOT NULL,
    zone TEXT NOT NULL,
    shown_at INTEGER NOT NULL,
    watched_at INTEGER,
    spent_at INTEGER
) STRICT;

CREATE INDEX ad_views_unspent ON ad_views (account_id, zone) WHERE watched_at IS NOT NULL AND spent_at IS NULL;
