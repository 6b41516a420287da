-- The matcher's seat names its holder alone: a server that starts where none runs forgets the team rooms of the
-- earlier run, so that no room's clock ever spans a time in which no server ran.
ALTER TABLE matcher_seat DROP COLUMN seen_at;
