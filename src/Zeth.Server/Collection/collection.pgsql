CREATE TABLE characters (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  character_id BIGINT NOT NULL,
  level BIGINT NOT NULL,
  exp BIGINT NOT NULL,
  limit_break BIGINT NOT NULL,
  skin_id BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, character_id)
);

CREATE TABLE skins (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  character_id BIGINT NOT NULL,
  skin_id BIGINT NOT NULL,
  is_looked BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, character_id, skin_id)
);

CREATE TABLE items (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  item_id BIGINT NOT NULL,
  item_number BIGINT NOT NULL CHECK (item_number >= 0),
  PRIMARY KEY (viewer_id, item_id)
);

CREATE TABLE decks (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  deck_id BIGINT NOT NULL,
  deck_name TEXT NOT NULL,
  character_id_0 BIGINT NOT NULL,
  character_id_1 BIGINT NOT NULL,
  character_id_2 BIGINT NOT NULL,
  character_id_3 BIGINT NOT NULL,
  lane_0 BIGINT NOT NULL,
  lane_1 BIGINT NOT NULL,
  lane_2 BIGINT NOT NULL,
  lane_3 BIGINT NOT NULL,
  PRIMARY KEY (viewer_id, deck_id)
);
