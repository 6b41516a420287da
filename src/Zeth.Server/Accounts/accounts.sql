CREATE TABLE accounts (
  viewer_id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL,
  device TEXT UNIQUE,
  former_device TEXT,
  session TEXT NOT NULL,
  previous_session TEXT NOT NULL,
  created_at INTEGER NOT NULL
) STRICT;
