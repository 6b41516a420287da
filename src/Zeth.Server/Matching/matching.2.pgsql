-- The matcher reads outwards from the rating of the entry that has waited longest, on either side of it, each rating's
-- entries in the order of their waiting: a turn reads the entries that it may seat, never the whole queue.
CREATE INDEX matching_entries_by_rating ON matching_entries (battle_master_id, rating, since, leader_id);
CREATE INDEX matching_entries_by_rating_down ON matching_entries (battle_master_id, rating DESC, since, leader_id);
