-- The matcher's seat: the server that matches for all that share the database, the name by which the others' logs
-- know it, and when it last showed that it runs. A server that starts where none was running moves the rooms' clocks
-- on by the time in which none was. Times are milliseconds since 1970-01-01 UTC.
CREATE TABLE matcher_seat (
  seat BIGINT PRIMARY KEY CHECK (seat = 1),
  server_id BIGINT NOT NULL,
  name TEXT NOT NULL,
  seen_at BIGINT NOT NULL
);
