-- A finished battle's replay, in pieces of at most a mebibyte, gone with the battle's history.
CREATE TABLE battle_replays (
  history_id INTEGER NOT NULL REFERENCES battle_histories ON DELETE CASCADE,
  piece INTEGER NOT NULL,
  data BLOB NOT NULL,
  PRIMARY KEY (history_id, piece)
) STRICT;
