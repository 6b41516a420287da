-- The length of the battle's replay, by which a download knows that it has the replay whole; none for a battle without
-- one, or whose replay was kept before its length was.
ALTER TABLE battle_histories ADD COLUMN replay_bytes BIGINT;
