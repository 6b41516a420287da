using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Guilds;

/// <summary>A guild as it is stored: its name, words of welcome, way of admission, master and trophies.</summary>
sealed class Guild
{
    /// <summary>
    /// The joiner's trophies, read through a write of his profile's row: a battle counted for him meanwhile on a store
    /// of snapshots, which has not seen him join, then conflicts with the join, and the one that runs again sees the
    /// other, so that the guild's sum misses no change of his trophies.
    /// </summary>
    internal const string JoinersTrophies =
        "UPDATE profiles SET rate_normal = rate_normal WHERE viewer_id = @viewerId RETURNING rate_normal";

    internal const string AddTrophies =
        "UPDATE guilds SET guild_rate = guild_rate + @trophies WHERE guild_id = @guildId";

    /// <summary>
    /// A leaver's trophies go from the guild with him. A battle counted for him meanwhile, which still saw him inside,
    /// writes the same guild row, so that one of the two runs again after the other.
    /// </summary>
    internal const string RemoveTrophies = """
        UPDATE guilds SET guild_rate = guild_rate - (SELECT rate_normal FROM profiles WHERE viewer_id = @viewerId)
        WHERE guild_id = @guildId
        """;

    internal const string MoveMembersTrophies = """
        UPDATE guilds SET guild_rate = guild_rate + @change
        WHERE guild_id = (SELECT guild_id FROM guild_members WHERE viewer_id = @viewerId)
        """;

    internal const string CountMembers = "SELECT COUNT(*) FROM guild_members WHERE guild_id = @guild_id";

    public int guild_id { get; set; }
    public string guild_name { get; set; } = "";
    public string guild_comment { get; set; } = "";
    public int approve_type { get; set; }
    public int master_viewer_id { get; set; }
    public long created_at { get; set; }

    /// <summary>The sum of the members' trophies, kept with every change of either.</summary>
    public long guild_rate { get; set; }

    public static Guild? Find(Transaction db, int guildId) =>
        db.Query<Guild>("SELECT * FROM guilds WHERE guild_id = @guildId", new { guildId }).SingleOrDefault();

    public static Guild? Named(Transaction db, string name) =>
        db.Query<Guild>("SELECT * FROM guilds WHERE guild_name = @name", new { name }).SingleOrDefault();

    public int MemberCount(Transaction db) => db.Query<int>(CountMembers, new { guild_id }).Single();

    public List<GuildMembership> Members(Transaction db) =>
        db.Where<GuildMembership>("guild_id = @guild_id ORDER BY joined_at, viewer_id", new { guild_id });

    public List<GuildApplication> Applications(Transaction db) =>
        db.Where<GuildApplication>("guild_id = @guild_id ORDER BY applied_at, viewer_id", new { guild_id });

    /// <summary>
    /// Refuses with 5022 unless the guild has room for one more member, counted once no other transaction can add one
    /// unseen: the guild's row is written first, so that of two joins counted at once on a store of snapshots, the
    /// later is retried and counts the earlier.
    /// </summary>
    public void MustHaveRoom(Transaction db, int mostMembers)
    {
        db.Execute("UPDATE guilds SET created_at = created_at WHERE guild_id = @guild_id", new { guild_id });
        Refusal.Unless(MemberCount(db) < mostMembers, RC_GUILD_MEMBER_OVER);
    }

    /// <summary>Counts a new member's trophies into the guild's, in the transaction that makes him one.</summary>
    public static void AddTrophiesOf(Transaction db, int viewerId, int guildId)
    {
        long trophies = db.Query<long>(JoinersTrophies, new { viewerId }).SingleOrDefault();
        db.Write(AddTrophies, new { trophies, guildId });
    }

    /// <summary>Takes a leaving member's trophies from the guild's, in the transaction that puts him out.</summary>
    public static void RemoveTrophiesOf(Transaction db, int viewerId, int guildId) =>
        db.Write(RemoveTrophies, new { viewerId, guildId });

    /// <summary>Moves the guild's trophies, if the player is in one, with a change of his own.</summary>
    public static void MoveTrophiesOf(Transaction db, int viewerId, long change) =>
        db.Write(MoveMembersTrophies, new { viewerId, change });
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
