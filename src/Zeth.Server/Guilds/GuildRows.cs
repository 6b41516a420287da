using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Guilds;

/// <summary>A guild as it is stored: its name, words of welcome, way of admission and master.</summary>
sealed class Guild
{
    public int guild_id { get; set; }
    public string guild_name { get; set; } = "";
    public string guild_comment { get; set; } = "";
    public int approve_type { get; set; }
    public int master_viewer_id { get; set; }
    public long created_at { get; set; }

    public static Guild? Find(Transaction db, int guildId) =>
        db.Query<Guild>("SELECT * FROM guilds WHERE guild_id = @guildId", new { guildId }).SingleOrDefault();

    public static Guild? Named(Transaction db, string name) =>
        db.Query<Guild>("SELECT * FROM guilds WHERE guild_name = @name", new { name }).SingleOrDefault();

    public List<GuildMembership> Members(Transaction db) =>
        db.Where<GuildMembership>("guild_id = @guild_id ORDER BY joined_at, viewer_id", new { guild_id });

    public List<GuildApplication> Applications(Transaction db) =>
        db.Where<GuildApplication>("guild_id = @guild_id ORDER BY applied_at, viewer_id", new { guild_id });

    /// <summary>
    /// The members as they stand once no other transaction can add one unseen: the guild's row is written first, so
    /// that of two joins counted at once on a store of snapshots, the later is retried and counts the earlier.
    /// </summary>
    public int MemberCountForJoining(Transaction db)
    {
        db.Execute("UPDATE guilds SET created_at = created_at WHERE guild_id = @guild_id", new { guild_id });
        return db.Query<int>("SELECT COUNT(*) FROM guild_members WHERE guild_id = @guild_id", new { guild_id })
            .Single();
    }
}

/// <summary>A player's place in a guild; a player belongs to one guild at most.</summary>
[Table("guild_members")]
sealed class GuildMembership : PlayerRow
{
    public const int Member = 0;
    public const int Master = 1;
    public const int SubLeader = 2;

    public int guild_id { get; set; }
    public int authority { get; set; }
    public long joined_at { get; set; }

    public bool MayHandleApplications() => authority is Master or SubLeader;
}

/// <summary>A player's application to a guild that admits by approval; a player has one at most.</summary>
[Table("guild_applications")]
sealed class GuildApplication : PlayerRow
{
    public int guild_id { get; set; }
    public long applied_at { get; set; }
}

/// <summary>What the home screen still has to tell a player about his guild; each notice is told once.</summary>
[Table("guild_notices")]
sealed class GuildNotice : PlayerRow
{
    public const int Nothing = -1;
    public const int Rejected = 0;
    public const int Approved = 1;

    public int apply_result { get; set; } = Nothing;
    public int new_join { get; set; }

    public static GuildNotice Of(Transaction db, int viewerId) =>
        db.Find<GuildNotice>("viewer_id = @viewerId", new { viewerId }) ?? new GuildNotice { viewer_id = viewerId };
}
