CREATE TABLE quest_status (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  quest_id INTEGER NOT NULL,
  status INTEGER NOT NULL CHECK (status IN (1, 2)),
  PRIMARY KEY (viewer_id, quest_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE quest_plays (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  quest_token INTEGER NOT NULL,
  sequence INTEGER NOT NULL,
  quest_id INTEGER NOT NULL,
  started_at INTEGER NOT NULL,
  members TEXT NOT NULL,
  supporter_id INTEGER NOT NULL,
  outcome INTEGER NOT NULL CHECK (outcome IN (0, 1, 2)),
  start_answer BLOB NOT NULL,
  end_answer BLOB,
  PRIMARY KEY (viewer_id, quest_token)
) STRICT, WITHOUT ROWID;

CREATE INDEX quest_plays_in_order ON quest_plays (viewer_id, sequence);

CREATE TABLE chapter_unlocks (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  chapter_id INTEGER NOT NULL,
  unlock_end_time INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, chapter_id)
) STRICT, WITHOUT ROWID;
