-- Which of a player's connections is the live one: each connection takes the next number as it opens, in the order in
-- which their presences are written, and the row holds the number of the last.
ALTER TABLE node_presences ADD COLUMN connection_id BIGINT NOT NULL DEFAULT 0;
CREATE SEQUENCE node_connections;
