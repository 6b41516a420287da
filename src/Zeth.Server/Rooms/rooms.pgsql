-- The team-building rooms, one a creator. A room is entered once its creator takes its first place; one never entered
-- goes after a short while. Times are milliseconds since 1970-01-01 UTC.
CREATE TABLE team_rooms (
  room_id BIGINT PRIMARY KEY,
  battle_master_id BIGINT NOT NULL,
  battle_type BIGINT NOT NULL,
  creator_id BIGINT NOT NULL UNIQUE,
  created_at BIGINT NOT NULL,
  capacity BIGINT NOT NULL CHECK (capacity > 0),
  limit_type BIGINT NOT NULL,
  status BIGINT NOT NULL,
  place_x DOUBLE PRECISION,
  place_y DOUBLE PRECISION,
  is_entered BIGINT NOT NULL,
  UNIQUE (room_id, capacity)
);
CREATE INDEX team_rooms_by_mode ON team_rooms (battle_master_id, status);
CREATE INDEX team_rooms_unentered ON team_rooms (created_at) WHERE is_entered = 0;

-- A room's places, each a player's or a computer's: a player sits in one room at most, and every place lies within its
-- room's size.
CREATE TABLE room_places (
  room_id BIGINT NOT NULL,
  capacity BIGINT NOT NULL,
  place_index BIGINT NOT NULL CHECK (place_index >= 0 AND place_index < capacity),
  viewer_id BIGINT UNIQUE,
  is_leader BIGINT NOT NULL,
  seat TEXT NOT NULL,
  PRIMARY KEY (room_id, place_index),
  FOREIGN KEY (room_id, capacity) REFERENCES team_rooms (room_id, capacity) ON DELETE CASCADE
);
CREATE UNIQUE INDEX room_leaders ON room_places (room_id) WHERE is_leader = 1;

-- The latest invitation of each player into a room; it admits him for a while.
CREATE TABLE room_invitations (
  room_id BIGINT NOT NULL REFERENCES team_rooms ON DELETE CASCADE,
  invitee_id BIGINT NOT NULL,
  inviter_id BIGINT NOT NULL,
  team BIGINT NOT NULL,
  invited_at BIGINT NOT NULL,
  PRIMARY KEY (room_id, invitee_id)
);

-- A finished battle's hand-over of the next room to each of its players.
CREATE TABLE room_hand_overs (
  viewer_id BIGINT PRIMARY KEY,
  room_id BIGINT NOT NULL,
  battle_master_id BIGINT NOT NULL,
  is_creator BIGINT NOT NULL,
  handed_at BIGINT NOT NULL
);
CREATE INDEX room_hand_overs_by_age ON room_hand_overs (handed_at);
