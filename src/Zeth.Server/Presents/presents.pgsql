-- What waits in a player's present box: gifts that did not fit, until they are taken.
CREATE TABLE presents (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  present_id BIGINT NOT NULL,
  type BIGINT NOT NULL,
  object_id BIGINT NOT NULL,
  num BIGINT NOT NULL CHECK (num > 0),
  received_at BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, present_id)
);
