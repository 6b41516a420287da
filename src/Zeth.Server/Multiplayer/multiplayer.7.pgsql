-- The online battles that each player has won, by the battle's master row: added to as each battle is counted, so
-- that a player's counts are read by his key, however long his history, and stay when old battles are removed.
CREATE TABLE battle_wins (
  viewer_id BIGINT NOT NULL REFERENCES accounts,
  battle_master_id BIGINT NOT NULL,
  wins BIGINT NOT NULL CHECK (wins >= 0),
  PRIMARY KEY (viewer_id, battle_master_id)
);

INSERT INTO battle_wins (viewer_id, battle_master_id, wins)
SELECT line.viewer_id, battle.battle_master_id, count(*) FROM battle_history_players line
JOIN battle_histories battle ON battle.id = line.history_id
WHERE line.win = 1 AND line.is_cpu = 0 AND line.viewer_id IN (SELECT viewer_id FROM accounts)
GROUP BY line.viewer_id, battle.battle_master_id;

-- The players of a battle room, which a player's return to a battle counts.
CREATE INDEX battle_statuses_by_room ON battle_statuses (battle_room_id);
