-- A view counts once its ad has played to its end, which the page's serving sets; what a view paid for counts against that
-- reward's bound of a day.
ALTER TABLE ad_views ADD COLUMN ends_at INTEGER;
ALTER TABLE ad_views ADD COLUMN paid_for TEXT;

CREATE INDEX ad_views_paid ON ad_views (account_id, paid_for, spent_at) WHERE paid_for IS NOT NULL;
