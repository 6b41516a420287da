-- Where the removal of old play has come to in each table of many owners: a server takes the next owners past it, so
-- that of the servers sharing a world each looks through owners that no other is looking through.
CREATE TABLE pruning_cursors (
  name TEXT PRIMARY KEY,
  from_id INTEGER NOT NULL,
  to_id INTEGER NOT NULL
) STRICT;
INSERT INTO pruning_cursors VALUES ('players', 0, 0), ('guilds', 0, 0);
