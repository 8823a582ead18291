-- The stand-in keeps an account's newest stories and invitations, and lets go of the older ones as new ones come.
CREATE INDEX social_stories_by_account ON social_stories (account_id, id);
CREATE INDEX social_app_requests_by_sender ON social_app_requests (sender_id, id);
