-- Finished battles by age, oldest first, for the removal of those past the days that their history is kept.
CREATE INDEX battle_histories_by_age ON battle_histories (created_at);
