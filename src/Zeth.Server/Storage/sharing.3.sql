-- Which of a player's connections is the live one. Only a shared PostgreSQL database numbers them; one server over its
-- own file keeps its connections in its memory.
ALTER TABLE node_presences ADD COLUMN connection_id INTEGER NOT NULL DEFAULT 0;
