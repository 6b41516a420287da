CREATE TABLE trophy_records (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  trophies INTEGER NOT NULL,
  best INTEGER NOT NULL,
  last_history_id INTEGER NOT NULL,
  best_before INTEGER NOT NULL,
  PRIMARY KEY (viewer_id)
) STRICT, WITHOUT ROWID;
