-- What several servers over one database share beyond the players' own rows: only a shared PostgreSQL database fills
-- these; one server over its own file keeps the same in its memory.
CREATE TABLE shared_states (
  name TEXT PRIMARY KEY,
  version INTEGER NOT NULL,
  data BLOB NOT NULL
) STRICT;

-- A message between servers too large to go whole as a notification.
CREATE TABLE bus_messages (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  body BLOB NOT NULL,
  sent_at INTEGER NOT NULL
) STRICT;

-- Which server a player's matching connection is open on.
CREATE TABLE node_presences (
  viewer_id INTEGER PRIMARY KEY,
  server_id INTEGER NOT NULL
) STRICT;

-- The server that runs a matched battle, where its relay is, and what a player connected elsewhere needs to enter it.
CREATE TABLE battle_hosts (
  battle_room_id INTEGER PRIMARY KEY,
  server_id INTEGER NOT NULL,
  relay_host TEXT NOT NULL,
  relay_port INTEGER NOT NULL,
  setup TEXT NOT NULL,
  tickets TEXT NOT NULL
) STRICT;
