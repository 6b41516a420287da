-- How many presents without a deadline wait in each player's box, kept with every present put in or taken, so that
-- the box is counted without reading it.
CREATE TABLE present_boxes (
  viewer_id BIGINT PRIMARY KEY REFERENCES accounts,
  untimed BIGINT NOT NULL CHECK (untimed >= 0)
);
INSERT INTO present_boxes (viewer_id, untimed)
  SELECT viewer_id, COUNT(*) FROM presents WHERE taken_at = 0 AND limit_at = 0 GROUP BY viewer_id;
-- The box newest first, each number with its deadline, so that a page passes over those past it in the index itself.
DROP INDEX presents_waiting;
CREATE INDEX presents_box ON presents (viewer_id, present_id, limit_at) WHERE taken_at = 0;
-- The presents that wait with a deadline, by it: those still to be taken lie after the present time.
CREATE INDEX presents_timed ON presents (viewer_id, limit_at) WHERE taken_at = 0 AND limit_at <> 0;
-- What waits of one kind, and of one present set: the gold shop asks whether what it sells waits already.
CREATE INDEX presents_kind ON presents (viewer_id, type, object_id, limit_at) WHERE taken_at = 0 AND present_set_id = 0;
CREATE INDEX presents_sets ON presents (viewer_id, present_set_id, limit_at) WHERE taken_at = 0 AND present_set_id <> 0;
