CREATE TABLE guilds (
  guild_id INTEGER PRIMARY KEY AUTOINCREMENT,
  guild_name TEXT NOT NULL UNIQUE,
  guild_comment TEXT NOT NULL,
  -- 0 applicants join at once, 1 they wait for a master or sub-leader.
  approve_type INTEGER NOT NULL,
  master_viewer_id INTEGER NOT NULL REFERENCES accounts,
  created_at INTEGER NOT NULL
) STRICT;

CREATE TABLE guild_members (
  viewer_id INTEGER PRIMARY KEY REFERENCES accounts,
  guild_id INTEGER NOT NULL REFERENCES guilds,
  -- 0 member, 1 master, 2 sub-leader.
  authority INTEGER NOT NULL,
  joined_at INTEGER NOT NULL
) STRICT;
CREATE INDEX guild_members_by_guild ON guild_members (guild_id);

CREATE TABLE guild_applications (
  viewer_id INTEGER PRIMARY KEY REFERENCES accounts,
  guild_id INTEGER NOT NULL REFERENCES guilds,
  applied_at INTEGER NOT NULL
) STRICT;
CREATE INDEX guild_applications_by_guild ON guild_applications (guild_id);

CREATE TABLE guild_chat (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  guild_id INTEGER NOT NULL REFERENCES guilds,
  viewer_id INTEGER NOT NULL REFERENCES accounts,
  message TEXT NOT NULL,
  created_at INTEGER NOT NULL
) STRICT;
CREATE INDEX guild_chat_by_guild ON guild_chat (guild_id, id);

CREATE TABLE guild_notices (
  viewer_id INTEGER PRIMARY KEY REFERENCES accounts,
  -- -1 nothing to tell, 0 the application was turned down, 1 it was accepted.
  apply_result INTEGER NOT NULL,
  -- 1 until the player has been shown that he joined.
  new_join INTEGER NOT NULL
) STRICT;
