-- The achievements each player has unlocked, by the game's identifier of each.
CREATE TABLE game_achievements (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  name TEXT NOT NULL,
  released_at INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, name)
) STRICT, WITHOUT ROWID;
