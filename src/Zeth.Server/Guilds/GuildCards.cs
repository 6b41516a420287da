using Zeth.Server.Accounts;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Players;

namespace Zeth.Server.Guilds;

/// <summary>Guilds, their members and applicants as the guild screens read them.</summary>
static class GuildCards
{
    public const string LastLoginFormat = "yyyy-MM-dd HH:mm:ss";

    public static WireMap Guild(Call call, Guild guild)
    {
        var db = call.Db;
        var members = guild.Members(db);
        var master = db.Find<Profile>("viewer_id = @master_viewer_id", new { guild.master_viewer_id });
        return new()
        {
            ["guild_id"] = guild.guild_id,
            ["guild_name"] = guild.guild_name,
            ["master_viewer_id"] = guild.master_viewer_id,
            ["member_num"] = members.Count,
            ["member_num_max"] = call.Rules.Guilds.MostMembers,
            ["guild_rate"] = Rate(db, guild.guild_id),
            ["guild_comment"] = guild.guild_comment,
            ["approve_type"] = guild.approve_type,
            ["master_user_name"] = master?.user_name ?? "",
            ["guild_ranking"] = Place(call, guild.guild_id),
            ["master_leader_character"] = Leader(db, guild.master_viewer_id),
        };
    }

    public static WireMap Member(Call call, GuildMembership member)
    {
        var card = Player(call, member.viewer_id);
        card["authority"] = member.authority;
        return card;
    }

    public static WireMap Applicant(Call call, GuildApplication application)
    {
        var card = Player(call, application.viewer_id);
        card["apply_state"] = 0;
        return card;
    }

    /// <summary>The trophies of all its members.</summary>
    public static int Rate(Transaction db, int guildId) =>
        db.Query<int>(
                """
                SELECT COALESCE(SUM(profiles.rate_normal), 0) FROM guild_members
                JOIN profiles ON profiles.viewer_id = guild_members.viewer_id WHERE guild_id = @guildId
                """,
                new { guildId }
            )
            .Single();

    /// <summary>The guilds by trophies, most first; ties go to the elder guild.</summary>
    public static List<int> Ranking(Call call) =>
        call.Db.Query<int>(
            """
            SELECT guilds.guild_id FROM guilds
            LEFT JOIN guild_members ON guild_members.guild_id = guilds.guild_id
            LEFT JOIN profiles ON profiles.viewer_id = guild_members.viewer_id
            GROUP BY guilds.guild_id ORDER BY COALESCE(SUM(profiles.rate_normal), 0) DESC, guilds.guild_id
            LIMIT @RankedGuilds
            """,
            new { RankedGuilds = call.Rules.Guilds.Ranked }
        );

    /// <summary>1 for the first; 0 outside the ranking.</summary>
    static int Place(Call call, int guildId) => Ranking(call).IndexOf(guildId) + 1;

    static WireMap Player(Call call, int viewerId)
    {
        var db = call.Db;
        var profile = db.Find<Profile>("viewer_id = @viewerId", new { viewerId }) ?? new Profile();
        var seen = db.Find<Account>("viewer_id = @viewerId", new { viewerId }) is { last_request_at: > 0 } account
            ? account.last_request_at
            : 0;
        return new()
        {
            ["viewer_id"] = viewerId,
            ["user_name"] = profile.user_name,
            ["user_lv"] = profile.lv,
            ["rate_normal"] = profile.rate_normal,
            ["comment"] = profile.comment,
            ["last_login_time"] = call.Calendar.Text(seen, LastLoginFormat),
            ["leader_character"] = Leader(db, viewerId),
        };
    }

    /// <summary>The champion that leads the player's deck, as others see it.</summary>
    public static WireMap Leader(Transaction db, int viewerId)
    {
        var profile = db.Find<Profile>("viewer_id = @viewerId", new { viewerId });
        var leader = profile is null
            ? null
            : db.Find<OwnedCharacter>(
                "viewer_id = @viewerId AND character_id = @id",
                new { viewerId, id = profile.leader_character_id }
            );
        return new()
        {
            ["character_id"] = leader?.character_id ?? 0,
            ["lv"] = leader?.level ?? 0,
            ["equip"] = leader is null
                ? new int[OwnedEquipment.SlotCount]
                : OwnedEquipment.WornBy(db, viewerId, leader.character_id),
            ["master_rune"] = 0,
            ["skin_id"] = leader?.skin_id ?? 0,
        };
    }
}
