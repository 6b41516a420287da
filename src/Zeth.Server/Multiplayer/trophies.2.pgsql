CREATE TABLE battle_pays (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  history_id BIGINT NOT NULL,
  answer BYTEA NOT NULL,
  PRIMARY KEY (viewer_id)
);
