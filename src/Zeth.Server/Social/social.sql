-- The requests that wait for a player's answer are found by the asked player.
CREATE INDEX friendships_by_friend ON friendships (friend_id, state, viewer_id);
