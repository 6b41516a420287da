CREATE TABLE battle_statuses (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  battle_master_id INTEGER NOT NULL,
  team_building_room_id INTEGER NOT NULL,
  battle_room_id INTEGER NOT NULL,
  user_status INTEGER NOT NULL,
  disconnect INTEGER NOT NULL,
  PRIMARY KEY (viewer_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE locations (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  x REAL NOT NULL,
  y REAL NOT NULL,
  reported_at INTEGER NOT NULL,
  PRIMARY KEY (viewer_id)
) STRICT, WITHOUT ROWID;
