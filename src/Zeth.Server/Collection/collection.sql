CREATE TABLE characters (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  character_id INTEGER NOT NULL,
  level INTEGER NOT NULL,
  exp INTEGER NOT NULL,
  limit_break INTEGER NOT NULL,
  skin_id INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, character_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE skins (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  character_id INTEGER NOT NULL,
  skin_id INTEGER NOT NULL,
  is_looked INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, character_id, skin_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE items (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  item_id INTEGER NOT NULL,
  item_number INTEGER NOT NULL CHECK (item_number >= 0),
  PRIMARY KEY (viewer_id, item_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE decks (
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  deck_id INTEGER NOT NULL,
  deck_name TEXT NOT NULL,
  character_id_0 INTEGER NOT NULL,
  character_id_1 INTEGER NOT NULL,
  character_id_2 INTEGER NOT NULL,
  character_id_3 INTEGER NOT NULL,
  lane_0 INTEGER NOT NULL,
  lane_1 INTEGER NOT NULL,
  lane_2 INTEGER NOT NULL,
  lane_3 INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, deck_id)
) STRICT, WITHOUT ROWID;
