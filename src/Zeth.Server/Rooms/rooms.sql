-- The team-building rooms, one a creator. A room is entered once its creator takes its first place; one never entered
-- goes after a short while. Times are milliseconds since 1970-01-01 UTC.
CREATE TABLE team_rooms (
  room_id INTEGER PRIMARY KEY,
  battle_master_id INTEGER NOT NULL,
  battle_type INTEGER NOT NULL,
  creator_id INTEGER NOT NULL UNIQUE,
  created_at INTEGER NOT NULL,
  capacity INTEGER NOT NULL CHECK (capacity > 0),
  limit_type INTEGER NOT NULL,
  status INTEGER NOT NULL,
  place_x REAL,
  place_y REAL,
  is_entered INTEGER NOT NULL,
  UNIQUE (room_id, capacity)
) STRICT;
CREATE INDEX team_rooms_by_mode ON team_rooms (battle_master_id, status);
CREATE INDEX team_rooms_unentered ON team_rooms (created_at) WHERE is_entered = 0;

-- A room's places, each a player's or a computer's: a player sits in one room at most, and every place lies within its
-- room's size.
CREATE TABLE room_places (
  room_id INTEGER NOT NULL,
  capacity INTEGER NOT NULL,
  place_index INTEGER NOT NULL CHECK (place_index >= 0 AND place_index < capacity),
  viewer_id INTEGER UNIQUE,
  is_leader INTEGER NOT NULL,
  seat TEXT NOT NULL,
  PRIMARY KEY (room_id, place_index),
  FOREIGN KEY (room_id, capacity) REFERENCES team_rooms (room_id, capacity) ON DELETE CASCADE
) STRICT;
CREATE UNIQUE INDEX room_leaders ON room_places (room_id) WHERE is_leader = 1;

-- The latest invitation of each player into a room; it admits him for a while.
CREATE TABLE room_invitations (
  room_id INTEGER NOT NULL REFERENCES team_rooms ON DELETE CASCADE,
  invitee_id INTEGER NOT NULL,
  inviter_id INTEGER NOT NULL,
  team INTEGER NOT NULL,
  invited_at INTEGER NOT NULL,
  PRIMARY KEY (room_id, invitee_id)
) STRICT;

-- A finished battle's hand-over of the next room to each of its players.
CREATE TABLE room_hand_overs (
  viewer_id INTEGER PRIMARY KEY,
  room_id INTEGER NOT NULL,
  battle_master_id INTEGER NOT NULL,
  is_creator INTEGER NOT NULL,
  handed_at INTEGER NOT NULL
) STRICT;
CREATE INDEX room_hand_overs_by_age ON room_hand_overs (handed_at);
