-- An account keeps a few sign-ins of each kind, counted by account as a new one is connected.
CREATE INDEX logins_by_account ON logins (account_id, auth_type);
