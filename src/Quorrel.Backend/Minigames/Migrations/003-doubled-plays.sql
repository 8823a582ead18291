-- The wheel plays whose prize a rewarded ad has paid a second time: each is doubled once.
CREATE TABLE doubled_plays (
    play INTEGER PRIMARY KEY
) STRICT;
