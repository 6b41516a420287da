-- Finished battles by the team room they were played from, which a player's asking to play again reads.
CREATE INDEX battle_histories_by_team_room ON battle_histories (team_building_room_id);
