-- A guild's trophies, the sum of its members' own, kept on its row by every change of its members or of their
-- trophies, so that the ranking and a guild's place in it are read by index.
ALTER TABLE guilds ADD COLUMN guild_rate BIGINT NOT NULL DEFAULT 0;
UPDATE guilds SET guild_rate = (
  SELECT COALESCE(SUM(profiles.rate_normal), 0) FROM guild_members
  JOIN profiles ON profiles.viewer_id = guild_members.viewer_id WHERE guild_members.guild_id = guilds.guild_id
);
-- Most trophies first; ties go to the elder guild.
CREATE INDEX guilds_by_rate ON guilds (guild_rate DESC, guild_id);
-- The newest first, for the guilds recommended to a player.
CREATE INDEX guilds_by_age ON guilds (created_at, guild_id);
