CREATE TABLE battle_pays (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  history_id INTEGER NOT NULL,
  answer BLOB NOT NULL,
  PRIMARY KEY (viewer_id)
) STRICT, WITHOUT ROWID;
