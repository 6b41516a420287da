-- What a player has taken, newest first: the box's history shows the newest, and those behind it go.
CREATE INDEX presents_taken ON presents (viewer_id, taken_at, present_id) WHERE taken_at <> 0;
