using System.Globalization;
using Zeth.Server.Accounts;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Players;
using Zeth.Server.Rules;

namespace Zeth.Server.Guilds;

/// <summary>Guilds, their members and applicants as the guild screens read them.</summary>
static class GuildCards
{
    public const string LastLoginFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The guilds by trophies, most first; ties go to the elder guild. The ranking is its first page.</summary>
    internal const string RankingPage = "SELECT * FROM guilds ORDER BY guild_rate DESC, guild_id LIMIT @RankedGuilds";

    /// <summary>The guilds before one in the ranking's order, counted up to the ranking's length and no further.</summary>
    internal const string GuildsAhead = """
        SELECT COUNT(*) FROM (
          SELECT guild_id FROM guilds
          WHERE guild_rate >= @guild_rate AND (guild_rate > @guild_rate OR guild_id < @guild_id)
          ORDER BY guild_rate DESC, guild_id LIMIT @RankedGuilds
        ) ahead
        """;

    /// <param name="place">Its place in the ranking, where the caller knows it already.</param>
    public static WireMap Guild(Call call, Guild guild, int? place = null)
    {
        var db = call.Db;
        var master = db.Find<Profile>("viewer_id = @master_viewer_id", new { guild.master_viewer_id });
        return new()
        {
            ["guild_id"] = guild.guild_id,
            ["guild_name"] = guild.guild_name,
            ["master_viewer_id"] = guild.master_viewer_id,
            ["member_num"] = guild.MemberCount(db),
            ["member_num_max"] = call.Rules.Guilds.MostMembers,
            ["guild_rate"] = (int)Math.Clamp(guild.guild_rate, int.MinValue, int.MaxValue),
            ["guild_comment"] = guild.guild_comment,
            ["approve_type"] = guild.approve_type,
            ["master_user_name"] = master?.user_name ?? "",
            ["guild_ranking"] = place ?? Place(call, guild),
            ["master_leader_character"] = Leader(db, guild.master_viewer_id),
        };
    }

    public static WireMap Member(Transaction db, GuildMembership member)
    {
        var card = Player(db, member.viewer_id);
        card["authority"] = member.authority;
        return card;
    }

    public static WireMap Applicant(Transaction db, GuildApplication application)
    {
        var card = Player(db, application.viewer_id);
        card["apply_state"] = 0;
        return card;
    }

    public static List<Guild> Ranking(Call call) =>
        call.Db.Query<Guild>(RankingPage, new { RankedGuilds = call.Rules.Guilds.Ranked });

    /// <summary>1 for the first; 0 outside the ranking.</summary>
    static int Place(Call call, Guild guild)
    {
        int ranked = call.Rules.Guilds.Ranked;
        int ahead = call
            .Db.Query<int>(
                GuildsAhead,
                new
                {
                    guild.guild_rate,
                    guild.guild_id,
                    RankedGuilds = ranked,
                }
            )
            .Single();
        return ahead < ranked ? ahead + 1 : 0;
    }

    static WireMap Player(Transaction db, int viewerId)
    {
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
            ["last_login_time"] = ServerCalendar.Local(seen).ToString(LastLoginFormat, CultureInfo.InvariantCulture),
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
