-- The matcher's seat: the server that matches for all that share the database, and the name by which the others'
-- logs know it.
CREATE TABLE matcher_seat (
  seat INTEGER PRIMARY KEY CHECK (seat = 1),
  server_id INTEGER NOT NULL,
  name TEXT NOT NULL
) STRICT;
