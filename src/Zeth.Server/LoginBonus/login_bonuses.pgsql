-- How far each player has come on each login bonus, and the server day of its last stamp.
CREATE TABLE login_bonus_progress (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  login_bonus_id BIGINT NOT NULL,
  step BIGINT NOT NULL,
  day BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, login_bonus_id)
);
