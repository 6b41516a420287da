-- The wrong takeover guesses of the last quarter hour, one row each, by the code guessed at and the source guessed from
-- (an IPv4 address, or an IPv6 network): counted here, every server that shares the database holds one set of limits.
CREATE TABLE takeover_guesses (
  id INTEGER PRIMARY KEY,
  code INTEGER NOT NULL,
  source TEXT NOT NULL,
  guessed_at INTEGER NOT NULL
) STRICT;
CREATE INDEX takeover_guesses_by_code ON takeover_guesses (code, guessed_at);
CREATE INDEX takeover_guesses_by_source ON takeover_guesses (source, guessed_at);
CREATE INDEX takeover_guesses_by_age ON takeover_guesses (guessed_at);

-- One row for each code and each source guessed at or from within the quarter hour, which a guess rewrites before it
-- counts, so that the guesses at one code, or from one source, take turns on every server.
CREATE TABLE takeover_guess_turns (
  guessed TEXT PRIMARY KEY,
  last_at INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
CREATE INDEX takeover_guess_turns_by_age ON takeover_guess_turns (last_at);
