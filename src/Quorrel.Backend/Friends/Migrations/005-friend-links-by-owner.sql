-- An owner's newest links are kept, and his expired ones and the oldest past the newest let go as new ones are made.
CREATE INDEX friend_links_by_owner ON friend_links (owner_id, expires_at);
