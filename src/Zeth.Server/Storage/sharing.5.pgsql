-- Where each player online last said that he was, copied from his place as his connection opens and as he reports a
-- new one: the search for players near by reads the places of those online alone, by this index.
ALTER TABLE node_presences ADD COLUMN x DOUBLE PRECISION;
ALTER TABLE node_presences ADD COLUMN y DOUBLE PRECISION;
CREATE INDEX node_presences_by_place ON node_presences (x, y) WHERE x IS NOT NULL;
