CREATE TABLE quest_status (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  quest_id BIGINT NOT NULL,
  status BIGINT NOT NULL CHECK (status IN (1, 2)),
  PRIMARY KEY (viewer_id, quest_id)
);

CREATE TABLE quest_plays (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  quest_token BIGINT NOT NULL,
  sequence BIGINT NOT NULL,
  quest_id BIGINT NOT NULL,
  started_at BIGINT NOT NULL,
  members TEXT NOT NULL,
  supporter_id BIGINT NOT NULL,
  outcome BIGINT NOT NULL CHECK (outcome IN (0, 1, 2)),
  start_answer BYTEA NOT NULL,
  end_answer BYTEA,
  PRIMARY KEY (viewer_id, quest_token)
);

CREATE INDEX quest_plays_in_order ON quest_plays (viewer_id, sequence);

CREATE TABLE chapter_unlocks (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  chapter_id BIGINT NOT NULL,
  unlock_end_time BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, chapter_id)
);
