CREATE TABLE takeover_passwords (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  hash TEXT NOT NULL,
  PRIMARY KEY (viewer_id)
);

CREATE TABLE social_links (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  social_id TEXT NOT NULL UNIQUE,
  PRIMARY KEY (viewer_id)
);
