-- The answer to a player's last tutorial step, given again when the same step is asked once more.
CREATE TABLE tutorial_answers (
  viewer_id BIGINT NOT NULL PRIMARY KEY REFERENCES accounts,
  step BIGINT NOT NULL,
  answer TEXT NOT NULL
);
