CREATE TABLE accounts (
  viewer_id BIGINT PRIMARY KEY,
  user_id BIGINT NOT NULL,
  device TEXT UNIQUE,
  former_device TEXT,
  session TEXT NOT NULL,
  previous_session TEXT NOT NULL,
  created_at BIGINT NOT NULL
);
