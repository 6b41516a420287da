-- How far each player has come on each login bonus, and the server day of its last stamp.
CREATE TABLE login_bonus_progress (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  login_bonus_id INTEGER NOT NULL,
  step INTEGER NOT NULL,
  day INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, login_bonus_id)
) STRICT, WITHOUT ROWID;
