CREATE TABLE battle_records (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  wins BIGINT NOT NULL,
  losses BIGINT NOT NULL,
  draws BIGINT NOT NULL,
  PRIMARY KEY (viewer_id)
);
