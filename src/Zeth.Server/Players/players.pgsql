CREATE TABLE profiles (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  user_name TEXT NOT NULL,
  comment TEXT NOT NULL,
  lv BIGINT NOT NULL,
  exp BIGINT NOT NULL,
  stamina BIGINT NOT NULL CHECK (stamina >= 0),
  stamina_heal_time BIGINT NOT NULL,
  gold BIGINT NOT NULL CHECK (gold >= 0),
  jewel BIGINT NOT NULL CHECK (jewel >= 0),
  free_jewel BIGINT NOT NULL CHECK (free_jewel >= 0),
  max_equipment_num BIGINT NOT NULL,
  leader_character_id BIGINT NOT NULL,
  deck_slot BIGINT NOT NULL,
  tutorial_flag BIGINT NOT NULL,
  transition_flag BIGINT NOT NULL,
  rank_point BIGINT NOT NULL,
  rank_tier BIGINT NOT NULL,
  rate_normal BIGINT NOT NULL,
  is_rookie BIGINT NOT NULL,
  PRIMARY KEY (viewer_id)
);

CREATE TABLE controls (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  is_manual_target BIGINT NOT NULL,
  is_landscape_mode BIGINT NOT NULL,
  PRIMARY KEY (viewer_id)
);
