-- How far the fill of each account's latest quest start, for a world whose accounts did not keep it, has gone through
-- the accounts, by their key: one row while the fill goes on beside the server, none once it is done or where there
-- was nothing to fill.
CREATE TABLE latest_quest_filling (
  after_viewer_id INTEGER NOT NULL
);
