using Zeth.Game.Core;
using Zeth.Server.Players;

namespace Zeth.Server.Guilds;

/// <summary>Looking at guilds: the caller's own, others by id or name, the recommended and the ranked.</summary>
static partial class GuildEndpoints
{
    [Endpoint(ApiType.Type.GuildGetIndexInformation)]
    static object Index(Call call)
    {
        var standing = GuildStanding.Of(call);
        var answer = new WireMap { ["guild_auth"] = standing.Wire(), ["is_guild_ranking_enable"] = 1 };
        int? guildId = standing.Membership?.guild_id ?? standing.Application?.guild_id;
        if (guildId is { } id && Guild.Find(call.Db, id) is { } guild)
            answer["guild"] = GuildCards.Guild(call, guild);
        var notice = GuildNotice.Of(call.Db, call.ViewerId);
        if (notice.new_join == 1 && standing.Membership is not null)
        {
            answer["new_join"] = 1;
            notice.new_join = 0;
            call.Db.Put(notice);
        }
        return answer;
    }

    /// <summary>From the founding level, for one in no guild and with no application; the name is the guild's alone.</summary>
    [Endpoint(ApiType.Type.GuildBuildNewGuild, BadText = RC_NG_WORD_ERROR)]
    static object Build(Call call)
    {
        var standing = GuildStanding.Of(call);
        standing.MustBeFree();
        Refusal.Unless(call.Profile.lv >= GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL, RC_GUILD_BUILD_ERROR);
        var (name, comment, approveType) = ReadCard(call);
        Refusal.Unless(Guild.Named(call.Db, name) is null, RC_GUILD_DUPLICATE);
        int guildId = call
            .Db.Query<int>(
                """
                INSERT INTO guilds (guild_name, guild_comment, approve_type, master_viewer_id, created_at)
                VALUES (@name, @comment, @approveType, @ViewerId, @Now) RETURNING guild_id
                """,
                new
                {
                    name,
                    comment,
                    approveType,
                    call.ViewerId,
                    call.Now,
                }
            )
            .Single();
        call.Put(
            new GuildMembership
            {
                guild_id = guildId,
                authority = GuildMembership.Master,
                joined_at = call.Now,
            }
        );
        Guild.AddTrophiesOf(call.Db, call.ViewerId, guildId);
        return new
        {
            guild_auth = GuildStanding.Of(call).Wire(),
            guild = GuildCards.Guild(call, Guild.Find(call.Db, guildId)!),
            is_guild_ranking_enable = 1,
        };
    }

    /// <summary>The newest guilds that have room, other than the caller's own.</summary>
    internal const string Recommendation = """
        SELECT * FROM guilds WHERE guild_id <> @own
          AND (SELECT COUNT(*) FROM guild_members WHERE guild_members.guild_id = guilds.guild_id) < @MostMembers
        ORDER BY created_at DESC, guild_id DESC LIMIT @RecommendedGuilds
        """;

    [Endpoint(ApiType.Type.GuildGetRecommend)]
    static object Recommend(Call call)
    {
        var standing = GuildStanding.Of(call);
        var open = call.Db.Query<Guild>(
            Recommendation,
            new
            {
                own = standing.Membership?.guild_id ?? 0,
                call.Rules.Guilds.MostMembers,
                RecommendedGuilds = call.Rules.Guilds.Recommended,
            }
        );
        return new { recommend = GuildCards.Guilds(call, open), guild_auth = standing.Wire() };
    }

    /// <summary>By the whole name as typed; an empty list when no guild bears it.</summary>
    [Endpoint(ApiType.Type.GuildSearchGuild)]
    static object Search(Call call) =>
        new
        {
            result = Guild.Named(call.Db, call["guild_name"].Text) is { } guild
                ? GuildCards.Guild(call, guild)
                : (object)Array.Empty<object>(),
            guild_auth = GuildStanding.Of(call).Wire(),
        };

    [Endpoint(ApiType.Type.GuildGetRanking)]
    static object Ranking(Call call) =>
        new
        {
            ranking = GuildCards.Guilds(call, GuildCards.Ranking(call), ranked: true),
            guild_auth = GuildStanding.Of(call).Wire(),
        };

    [Endpoint(ApiType.Type.GuildGetGuildInfomation)]
    static object Information(Call call)
    {
        var guild = Existing(call);
        return new { guild_auth = GuildStanding.Of(call).Wire(guild.guild_id), guild = GuildCards.Guild(call, guild) };
    }

    /// <summary>
    /// The authority and the waiting applications count only for the caller's own guild; every member hears that
    /// applications wait, since the list's badge tells even a plain member after a reload.
    /// </summary>
    [Endpoint(ApiType.Type.GuildGetMemberList, OnlyReads = true)]
    static object Members(Call call)
    {
        var guild = Existing(call);
        var standing = GuildStanding.Of(call);
        bool inside = standing.Membership?.guild_id == guild.guild_id;
        return new
        {
            members = GuildCards.Members(call, guild.Members(call.Db)),
            guild_auth = standing.Wire(guild.guild_id),
            is_apply = inside && guild.Applications(call.Db).Count > 0 ? 1 : 0,
        };
    }

    static Guild Existing(Call call) =>
        Guild.Find(call.Db, call["guild_id"].Or(0)) ?? throw new Refusal(RC_GUILD_NOT_FOUND);

    /// <summary>A name checked as a player's name is, a comment as a player's comment; a blank name is a forbidden one.</summary>
    static (string Name, string Comment, int ApproveType) ReadCard(Call call)
    {
        Refusal.Unless(call["guild_name"].Text.Trim() != "", RC_NG_WORD_ERROR);
        string name = PlayerText.ReadName(call, "guild_name");
        string comment = PlayerText.Read(call, "guild_comment", call.Rules.LongestGuildComment);
        int approveType = call["approve_type"].Or(0);
        Refusal.Unless(approveType is GuildApproval.Auto or GuildApproval.Manual, RC_PARAM_ERROR);
        return (name, comment, approveType);
    }
}
