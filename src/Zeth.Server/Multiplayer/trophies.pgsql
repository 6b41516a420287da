CREATE TABLE trophy_records (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  trophies BIGINT NOT NULL,
  best BIGINT NOT NULL,
  last_history_id BIGINT NOT NULL,
  best_before BIGINT NOT NULL,
  PRIMARY KEY (viewer_id)
);
