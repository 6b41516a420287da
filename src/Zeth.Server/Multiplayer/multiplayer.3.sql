CREATE TABLE battle_rooms (
  room_id INTEGER PRIMARY KEY AUTOINCREMENT,
  battle_master_id INTEGER NOT NULL,
  created_at INTEGER NOT NULL
) STRICT;
-- Matched battles take their ids from here, clear of the low numbers that tests and tools give by hand.
INSERT INTO sqlite_sequence (name, seq) VALUES ('battle_rooms', 100000);

CREATE TABLE battle_histories (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  room_id INTEGER NOT NULL UNIQUE,
  battle_master_id INTEGER NOT NULL,
  team_building_room_id INTEGER NOT NULL,
  win_team INTEGER NOT NULL,
  play_time INTEGER NOT NULL,
  created_at INTEGER NOT NULL,
  app_ver TEXT NOT NULL,
  res_ver TEXT NOT NULL,
  team01_kill_baron_count INTEGER NOT NULL,
  team01_kill_dragon_count INTEGER NOT NULL,
  team01_destroy_tower_count INTEGER NOT NULL,
  team02_kill_baron_count INTEGER NOT NULL,
  team02_kill_dragon_count INTEGER NOT NULL,
  team02_destroy_tower_count INTEGER NOT NULL
) STRICT;

CREATE TABLE battle_history_players (
  history_id INTEGER NOT NULL REFERENCES battle_histories,
  player_idx INTEGER NOT NULL,
  viewer_id INTEGER NOT NULL,
  is_cpu INTEGER NOT NULL,
  player_name TEXT NOT NULL,
  team INTEGER NOT NULL,
  win INTEGER NOT NULL,
  character_id INTEGER NOT NULL,
  skin_id INTEGER NOT NULL,
  level INTEGER NOT NULL,
  lane INTEGER NOT NULL,
  kill_count INTEGER NOT NULL,
  death_count INTEGER NOT NULL,
  assist_count INTEGER NOT NULL,
  eq_1 INTEGER NOT NULL,
  eq_2 INTEGER NOT NULL,
  eq_3 INTEGER NOT NULL,
  eq_1_level INTEGER NOT NULL,
  eq_2_level INTEGER NOT NULL,
  eq_3_level INTEGER NOT NULL,
  master_rune INTEGER NOT NULL,
  PRIMARY KEY (history_id, player_idx)
) STRICT;
CREATE INDEX battle_history_players_by_viewer ON battle_history_players (viewer_id, history_id);

CREATE TABLE friendships (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  friend_id INTEGER NOT NULL REFERENCES accounts,
  -- 0 asked by viewer_id and not yet answered, 1 friends.
  state INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, friend_id)
) STRICT, WITHOUT ROWID;
