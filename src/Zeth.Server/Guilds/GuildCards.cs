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

    public static WireMap Guild(Call call, Guild guild) => Guilds(call, [guild])[0];

    /// <summary>
    /// The cards of a list of guilds in its order, their masters' cards and their members counted each in one
    /// statement for the whole list.
    /// </summary>
    /// <param name="ranked">The list is the ranking's page, so that each guild's place is its own in the list.</param>
    public static List<WireMap> Guilds(Call call, IReadOnlyList<Guild> guilds, bool ranked = false)
    {
        var db = call.Db;
        var masters = PlayerCards.ById(db, [.. guilds.Select(guild => guild.master_viewer_id)]);
        var members = MemberCounts(db, [.. guilds.Select(guild => guild.guild_id)]);
        return
        [
            .. guilds.Select(
                (guild, index) =>
                {
                    var master = masters.GetValueOrDefault(guild.master_viewer_id);
                    return new WireMap
                    {
                        ["guild_id"] = guild.guild_id,
                        ["guild_name"] = guild.guild_name,
                        ["master_viewer_id"] = guild.master_viewer_id,
                        ["member_num"] = members.GetValueOrDefault(guild.guild_id),
                        ["member_num_max"] = call.Rules.Guilds.MostMembers,
                        ["guild_rate"] = (int)Math.Clamp(guild.guild_rate, int.MinValue, int.MaxValue),
                        ["guild_comment"] = guild.guild_comment,
                        ["approve_type"] = guild.approve_type,
                        ["master_user_name"] = master?.Profile?.Name ?? "",
                        ["guild_ranking"] = ranked ? index + 1 : Place(call, guild),
                        ["master_leader_character"] = Leader(master),
                    };
                }
            ),
        ];
    }

    /// <summary>The members of each guild of a list that has any, by its id.</summary>
    static Dictionary<int, int> MemberCounts(Transaction db, IReadOnlyCollection<int> guildIds) =>
        db.Query<(long GuildId, long Members)>(
                MemberCountsText(db.Dialect),
                new { ids = db.Dialect.IdList(guildIds.Distinct()) }
            )
            .ToDictionary(row => (int)row.GuildId, row => (int)row.Members);

    internal static string MemberCountsText(SqlDialect dialect) =>
        $"""
            SELECT guild_id, COUNT(*) AS members FROM guild_members WHERE {dialect.IsAmong("guild_id", "ids")}
            GROUP BY guild_id
            """;

    /// <summary>The members' cards in their order, read at once.</summary>
    public static List<WireMap> Members(Call call, List<GuildMembership> members)
    {
        var cards = PlayerCards.ById(call.Db, members.ConvertAll(member => member.viewer_id));
        return members.ConvertAll(member =>
        {
            var card = Player(call.Calendar, member.viewer_id, cards.GetValueOrDefault(member.viewer_id));
            card["authority"] = member.authority;
            return card;
        });
    }

    /// <summary>The applicants' cards in the order of their applications, read at once.</summary>
    public static List<WireMap> Applicants(Call call, List<GuildApplication> applications)
    {
        var cards = PlayerCards.ById(call.Db, applications.ConvertAll(application => application.viewer_id));
        return applications.ConvertAll(application =>
        {
            var card = Player(call.Calendar, application.viewer_id, cards.GetValueOrDefault(application.viewer_id));
            card["apply_state"] = 0;
            return card;
        });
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

    /// <summary>A player as the guild's lists show him; one without an account or a profile shows as a new one.</summary>
    static WireMap Player(WorldCalendar calendar, int viewerId, PlayerCard? card)
    {
        var profile = card?.Profile ?? Blank;
        return new()
        {
            ["viewer_id"] = viewerId,
            ["user_name"] = profile.Name,
            ["user_lv"] = profile.Level,
            ["rate_normal"] = profile.Trophies,
            ["comment"] = profile.Comment,
            ["last_login_time"] = calendar.Text(
                card is { LastRequestAt: > 0 } ? card.LastRequestAt : 0,
                LastLoginFormat
            ),
            ["leader_character"] = Leader(card),
        };
    }

    static readonly PlayerCard.Face Blank = new("", 1, "", 1, 0, 0);

    /// <summary>The champion that leads the player's deck, as others see it, from his card.</summary>
    public static WireMap Leader(PlayerCard? card)
    {
        var leader = card?.Leader;
        return new()
        {
            ["character_id"] = leader?.CharacterId ?? 0,
            ["lv"] = leader?.Level ?? 0,
            ["equip"] = leader is null ? new int[OwnedEquipment.SlotCount] : card!.Worn,
            ["master_rune"] = 0,
            ["skin_id"] = leader?.SkinId ?? 0,
        };
    }
}
