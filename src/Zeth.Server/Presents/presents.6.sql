-- The presents of one set with one message, newest first, taken or not: a battle's result asked again finds the
-- present that a step of the ladder sent without walking the box back to it.
CREATE INDEX presents_set_messages ON presents (viewer_id, present_set_id, message_id, present_id) WHERE present_set_id <> 0;
