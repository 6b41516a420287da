-- A finished battle's replay, in pieces of at most a mebibyte, gone with the battle's history.
CREATE TABLE battle_replays (
  history_id BIGINT NOT NULL REFERENCES battle_histories ON DELETE CASCADE,
  piece BIGINT NOT NULL,
  data BYTEA NOT NULL,
  PRIMARY KEY (history_id, piece)
);
