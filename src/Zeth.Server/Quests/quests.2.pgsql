-- The start of each account's latest quest, 0 before its first, kept with the account so that the candidates for a
-- quest's supporter are the first entries of an index: those most recently on a quest, then the newest accounts.
ALTER TABLE accounts ADD COLUMN last_quest_at BIGINT NOT NULL DEFAULT 0;
UPDATE accounts SET last_quest_at = COALESCE(
  (SELECT MAX(started_at) FROM quest_plays WHERE quest_plays.viewer_id = accounts.viewer_id), 0);
CREATE INDEX accounts_by_last_quest ON accounts (last_quest_at, created_at, viewer_id);
