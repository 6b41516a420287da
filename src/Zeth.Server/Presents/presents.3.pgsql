-- The box shows what waits, while what was taken stays beside it as its history.
CREATE INDEX presents_waiting ON presents (viewer_id, present_id) WHERE taken_at = 0;
