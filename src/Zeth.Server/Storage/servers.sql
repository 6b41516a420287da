-- Each server that runs on the database, by its number, with the name by which the others' logs know it: a server
-- that has gone is named by the one that gives back what it left.
CREATE TABLE servers (
  server_id INTEGER PRIMARY KEY,
  name TEXT NOT NULL
) STRICT;
