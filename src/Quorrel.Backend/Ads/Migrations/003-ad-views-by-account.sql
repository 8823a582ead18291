-- A player's newest views are kept, and the oldest past them let go as new ones are shown.
CREATE INDEX ad_views_by_account ON ad_views (account_id, shown_at);
