CREATE TABLE ports (
    purpose TEXT PRIMARY KEY,
    port    INTEGER NOT NULL
) STRICT;
