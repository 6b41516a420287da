-- The rooms of a mode that were opened with a place, by that place, and the players by theirs, for the searches of
-- rooms and players near by, which look within a square around the seeker. Rooms without a place cost the index nothing.
CREATE INDEX team_rooms_by_place ON team_rooms (battle_master_id, place_x, place_y) WHERE place_x IS NOT NULL;
CREATE INDEX locations_by_place ON locations (x, y);
