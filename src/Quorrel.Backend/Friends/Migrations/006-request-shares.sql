-- Where a request came from, as the limits count an address, and the friend its sender shares with the one he asks when it came in
-- past the bound of strangers' requests: one network, and one such friend, may fill only a share of what waits on a player. A request
-- kept before has no network and counts against none.
ALTER TABLE friend_requests ADD COLUMN network TEXT NOT NULL DEFAULT '';
ALTER TABLE friend_requests ADD COLUMN via INTEGER;

CREATE INDEX friend_requests_by_addressee_network ON friend_requests (addressee_id, network);
CREATE INDEX friend_requests_by_addressee_via ON friend_requests (addressee_id, via);

-- A request turned down: its sender may not ask the same player again until then. A player's newest are kept.
CREATE TABLE friend_declines (
    sender_id    INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    addressee_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    until        INTEGER NOT NULL,
    PRIMARY KEY (sender_id, addressee_id)
) STRICT;

CREATE INDEX friend_declines_by_addressee ON friend_declines (addressee_id, until);
