-- Each player's own lines of the battle history, numbered in the order they were written, so that a page of his
-- battles is read from its place by the key however far back it lies, and his count is his newest number less his
-- oldest; with the battle's kind, his outcome and the battle's time, so that his battles of a kind and outcome on one
-- day are counted by an index. A number goes with its line. Lines written before the numbers were are numbered below
-- the player's oldest number, newest first, a few at a time as the server runs.
CREATE TABLE player_battles (
  viewer_id INTEGER NOT NULL,
  sequence INTEGER NOT NULL,
  history_id INTEGER NOT NULL,
  player_idx INTEGER NOT NULL,
  battle_master_id INTEGER NOT NULL,
  win INTEGER NOT NULL,
  created_at INTEGER NOT NULL,
  PRIMARY KEY (viewer_id, sequence),
  UNIQUE (history_id, player_idx),
  FOREIGN KEY (history_id, player_idx) REFERENCES battle_history_players ON DELETE CASCADE
) STRICT, WITHOUT ROWID;
CREATE INDEX player_battles_by_day ON player_battles (viewer_id, battle_master_id, win, created_at);

-- How far the numbering of the lines that an earlier version wrote has gone through the accounts, by their key; gone
-- once it has gone through them all, so that no later start walks them again.
CREATE TABLE line_numbering (
  after_viewer_id INTEGER NOT NULL
);
INSERT INTO line_numbering VALUES (0);
