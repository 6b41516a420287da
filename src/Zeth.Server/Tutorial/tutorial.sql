-- The answer to a player's last tutorial step, given again when the same step is asked once more.
CREATE TABLE tutorial_answers (
  viewer_id INTEGER NOT NULL PRIMARY KEY REFERENCES accounts,
  step INTEGER NOT NULL,
  answer TEXT NOT NULL
) STRICT, WITHOUT ROWID;
