-- A promotional code typed in the store, once redeemed: each player redeems a code once.
CREATE TABLE promo_code_redemptions (
    account_id  INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
    code        TEXT NOT NULL,
    redeemed_at INTEGER NOT NULL,
    PRIMARY KEY (account_id, code)
) STRICT;

CREATE INDEX promo_code_redemptions_by_code ON promo_code_redemptions (code);
