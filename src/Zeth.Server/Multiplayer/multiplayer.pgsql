CREATE TABLE battle_statuses (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  battle_master_id BIGINT NOT NULL,
  team_building_room_id BIGINT NOT NULL,
  battle_room_id BIGINT NOT NULL,
  user_status BIGINT NOT NULL,
  disconnect BIGINT NOT NULL,
  PRIMARY KEY (viewer_id)
);

CREATE TABLE locations (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  x DOUBLE PRECISION NOT NULL,
  y DOUBLE PRECISION NOT NULL,
  reported_at BIGINT NOT NULL,
  PRIMARY KEY (viewer_id)
);
