-- 1 once the player's game has been given the news that the stop of a server ended his battle.
ALTER TABLE battle_statuses ADD COLUMN stop_told INTEGER NOT NULL DEFAULT 0;
