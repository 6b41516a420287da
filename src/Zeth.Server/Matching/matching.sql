-- Who waits for a battle mode: a player alone, or a room's team under its leader. Times are milliseconds since
-- 1970-01-01 UTC.
CREATE TABLE matching_entries (
  leader_id INTEGER PRIMARY KEY,
  battle_master_id INTEGER NOT NULL,
  rating INTEGER NOT NULL,
  lane INTEGER NOT NULL,
  since INTEGER NOT NULL,
  room_id INTEGER UNIQUE
) STRICT;
CREATE INDEX matching_entries_by_mode ON matching_entries (battle_master_id, since);

-- Everybody that an entry seats, its leader too: a player waits in one entry at most. A team's member comes with his
-- room's place; one who waits alone with none.
CREATE TABLE matching_members (
  viewer_id INTEGER PRIMARY KEY,
  leader_id INTEGER NOT NULL REFERENCES matching_entries ON DELETE CASCADE,
  place_index INTEGER NOT NULL,
  seat TEXT NOT NULL
) STRICT;
CREATE INDEX matching_members_of ON matching_members (leader_id);

-- The pick phases of matched players, each the battle that opens among them. A phase starting has not been told to its
-- players yet; one ends when its time runs out or everybody is ready.
CREATE TABLE pick_phases (
  battle_room_id INTEGER PRIMARY KEY,
  battle_master_id INTEGER NOT NULL,
  battle_type INTEGER NOT NULL,
  began_at INTEGER NOT NULL,
  length_ms INTEGER NOT NULL,
  ends_at INTEGER NOT NULL,
  is_starting INTEGER NOT NULL,
  rooms TEXT NOT NULL
) STRICT;
CREATE INDEX pick_phases_by_end ON pick_phases (ends_at);
CREATE INDEX pick_phases_starting ON pick_phases (battle_room_id) WHERE is_starting = 1;

-- A phase's places, a player's or a computer's: a player picks in one phase at most.
CREATE TABLE phase_seats (
  battle_room_id INTEGER NOT NULL REFERENCES pick_phases ON DELETE CASCADE,
  place_index INTEGER NOT NULL,
  viewer_id INTEGER UNIQUE,
  seat TEXT NOT NULL,
  PRIMARY KEY (battle_room_id, place_index)
) STRICT;

-- When each player's last pick phase ended, while that is recent.
CREATE TABLE phase_endings (
  viewer_id INTEGER PRIMARY KEY,
  ended_at INTEGER NOT NULL
) STRICT;
CREATE INDEX phase_endings_by_age ON phase_endings (ended_at);

-- The room that the first of a finished battle's players to ask to play again created, by the battle's room id.
CREATE TABLE play_agains (
  last_room_id INTEGER PRIMARY KEY,
  room_id INTEGER NOT NULL,
  creator_id INTEGER NOT NULL,
  asked_at INTEGER NOT NULL
) STRICT;
CREATE INDEX play_agains_by_age ON play_agains (asked_at);
