-- How often a player has drawn a limited offer on one day of the server's calendar.
CREATE TABLE gacha_draws (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  gacha_id INTEGER NOT NULL,
  day INTEGER NOT NULL,
  drew_cnt INTEGER NOT NULL CHECK (drew_cnt >= 0),
  PRIMARY KEY (viewer_id, gacha_id, day)
) STRICT, WITHOUT ROWID;
