-- What a pet paid its owner during a match that has not been settled yet: taken back if the match is cancelled, kept once it counts.
CREATE TABLE pet_pay_held (
    account_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    match_id   TEXT NOT NULL,
    currency   TEXT NOT NULL,
    amount     INTEGER NOT NULL,
    PRIMARY KEY (account_id, match_id, currency)
) STRICT;
