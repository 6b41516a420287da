CREATE TABLE profiles (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  user_name TEXT NOT NULL,
  comment TEXT NOT NULL,
  lv INTEGER NOT NULL,
  exp INTEGER NOT NULL,
  stamina INTEGER NOT NULL CHECK (stamina >= 0),
  stamina_heal_time INTEGER NOT NULL,
  gold INTEGER NOT NULL CHECK (gold >= 0),
  jewel INTEGER NOT NULL CHECK (jewel >= 0),
  free_jewel INTEGER NOT NULL CHECK (free_jewel >= 0),
  max_equipment_num INTEGER NOT NULL,
  leader_character_id INTEGER NOT NULL,
  deck_slot INTEGER NOT NULL,
  tutorial_flag INTEGER NOT NULL,
  transition_flag INTEGER NOT NULL,
  rank_point INTEGER NOT NULL,
  rank_tier INTEGER NOT NULL,
  rate_normal INTEGER NOT NULL,
  is_rookie INTEGER NOT NULL,
  PRIMARY KEY (viewer_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE controls (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  is_manual_target INTEGER NOT NULL,
  is_landscape_mode INTEGER NOT NULL,
  PRIMARY KEY (viewer_id)
) STRICT, WITHOUT ROWID;
