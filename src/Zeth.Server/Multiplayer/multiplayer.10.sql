-- How far the count of the wins of a world's battles from before its wins were kept has gone through the accounts, by
-- their key, and the last of those battles: one row while the count goes on beside the server, none once it is done
-- or where there was nothing to count.
CREATE TABLE win_counting (
  after_viewer_id INTEGER NOT NULL,
  last_history_id INTEGER NOT NULL
);
