-- A rewarded view that was watched to its end gives the page a ticket, kept hashed, which a reward paid for that view spends.
ALTER TABLE ad_views ADD COLUMN ticket TEXT;

CREATE UNIQUE INDEX ad_views_by_ticket ON ad_views (ticket) WHERE ticket IS NOT NULL;
