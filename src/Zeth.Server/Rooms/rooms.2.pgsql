-- The open rooms of a mode by the place where they were opened, and the players by theirs, for the searches of rooms
-- and players near by, which look within a square around the seeker.
CREATE INDEX team_rooms_by_place ON team_rooms (battle_master_id, status, place_x, place_y);
CREATE INDEX locations_by_place ON locations (x, y);
