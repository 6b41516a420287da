-- The latest time that the world's clock read, where the database is one server's own: after a restart on a machine
-- whose clock went back, the world's clock begins from no earlier.
CREATE TABLE world_clock (
  seat INTEGER PRIMARY KEY CHECK (seat = 1),
  latest_ms INTEGER NOT NULL
) STRICT;
