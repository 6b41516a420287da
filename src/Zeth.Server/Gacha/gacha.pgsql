-- How often a player has drawn a limited offer on one day of the server's calendar.
CREATE TABLE gacha_draws (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  gacha_id BIGINT NOT NULL,
  day BIGINT NOT NULL,
  drew_cnt BIGINT NOT NULL CHECK (drew_cnt >= 0),
  PRIMARY KEY (viewer_id, gacha_id, day)
);
