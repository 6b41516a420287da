-- How far the count of each player's purchases of each product, which a world's first start leaves to the server as it
-- runs, has gone through the accounts that the world had then, by their key: a player after it and up to the last is
-- counted from his purchases until his turn. Gone once every player is counted.
CREATE TABLE gold_shop_counting (
  after_viewer_id INTEGER NOT NULL,
  last_viewer_id INTEGER NOT NULL
) STRICT;
