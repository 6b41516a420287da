CREATE TABLE runes (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  rune_id BIGINT NOT NULL,
  is_looked BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, rune_id)
);

CREATE TABLE rune_set_ups (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  character_id BIGINT NOT NULL,
  attack_rune_ids TEXT NOT NULL,
  defense_rune_ids TEXT NOT NULL,
  speciality_rune_ids TEXT NOT NULL,
  master_rune_id BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, character_id)
);
