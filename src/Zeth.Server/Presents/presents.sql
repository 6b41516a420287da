-- What waits in a player's present box: gifts that did not fit, until they are taken.
CREATE TABLE presents (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  present_id INTEGER NOT NULL,
  type INTEGER NOT NULL,
  object_id INTEGER NOT NULL,
  num INTEGER NOT NULL CHECK (num > 0),
  received_at INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, present_id)
) STRICT, WITHOUT ROWID;
