-- The achievements each player has unlocked, by the game's identifier of each.
CREATE TABLE game_achievements (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  name TEXT NOT NULL,
  released_at BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, name)
);
