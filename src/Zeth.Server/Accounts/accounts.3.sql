-- The accounts opened within the window of the limit on sign-ups, one row each, by the source that opened them (an
-- IPv4 address, or an IPv6 network): counted here, every server that shares the database holds one limit.
CREATE TABLE sign_ups (
  id INTEGER PRIMARY KEY,
  source TEXT NOT NULL,
  signed_up_at INTEGER NOT NULL
) STRICT;
CREATE INDEX sign_ups_by_source ON sign_ups (source, signed_up_at);
CREATE INDEX sign_ups_by_age ON sign_ups (signed_up_at);

-- One row for each source that opened an account within the window, which a sign-up rewrites before it counts, so
-- that the sign-ups from one source take turns on every server.
CREATE TABLE sign_up_turns (
  source TEXT PRIMARY KEY,
  last_at INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
CREATE INDEX sign_up_turns_by_age ON sign_up_turns (last_at);
