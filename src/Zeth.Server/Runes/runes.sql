CREATE TABLE runes (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  rune_id INTEGER NOT NULL,
  is_looked INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, rune_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE rune_set_ups (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  character_id INTEGER NOT NULL,
  attack_rune_ids TEXT NOT NULL,
  defense_rune_ids TEXT NOT NULL,
  speciality_rune_ids TEXT NOT NULL,
  master_rune_id INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, character_id)
) STRICT, WITHOUT ROWID;
