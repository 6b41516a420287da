-- How many presents without a deadline wait in each block of 512 of a player's present numbers, kept with every such
-- present put in or taken, so that a page deep in the box is found by adding up the blocks before it rather than by
-- walking the box to it. A block with none waiting has no row.
CREATE TABLE present_blocks (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  block BIGINT NOT NULL,
  untimed BIGINT NOT NULL CHECK (untimed > 0),
  PRIMARY KEY (viewer_id, block)
);
-- The lowest present number from which the box's blocks are counted. A box that an earlier version kept is counted
-- as the server runs, from its newest number down; a box opened from now on is counted from the start.
ALTER TABLE present_boxes ADD COLUMN counted_from BIGINT NOT NULL DEFAULT 9223372036854775807;
-- How far the counting of the boxes that an earlier version kept has gone through them, by their key; gone once it
-- has gone through them all, so that no later start walks them again.
CREATE TABLE present_counting (
  after_viewer_id BIGINT NOT NULL
);
INSERT INTO present_counting VALUES (0);
