-- The matcher finds the servers on record one index entry each, however many players they hold, and gives a gone
-- one's rows back by its number.
CREATE INDEX node_presences_by_server ON node_presences (server_id);
CREATE INDEX battle_hosts_by_server ON battle_hosts (server_id);
