-- How far the count of the boxes that an earlier version kept, which its world's first start leaves to the server as
-- it runs, has gone through the accounts that the world had then, by their key: a box after it and up to the last is
-- counted by walking it until its turn. Gone once every box is counted.
CREATE TABLE present_box_filling (
  after_viewer_id BIGINT NOT NULL,
  last_viewer_id BIGINT NOT NULL
);
