/*
 * Asks the server about guilds, members and applications, and turns each answer into typed records
 * for the caller. A public method builds a job and passes it to Send with two callbacks, one that
 * reads the payload and one that routes the result code. Auth, GuildOf and Guilds do the reading
 * that several answers share. These queries do not store what they read, so keeping it is the
 * caller's work, as GuildButton does with Learn.
 */
using Zeth.Game.AppServer.Jobs.Guilds;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Guilds;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild;

/// <summary>The guild requests: each reads its answer into guild records and routes its failures.</summary>
public static partial class GuildConnection
{
    /// <summary>
    /// The ranking flag is the server's number, 0 when absent, and the screens take only 1 as
    /// enabled. isNewJoin is true only when new_join is exactly 1.
    /// </summary>
    public delegate void IndexCallback(GuildAuthData auth, GuildData guild, int isGuildRankingEnable, bool isNewJoin);
    public delegate void GuildsCallback(List<GuildData> guilds, GuildAuthData auth);

    /// <summary>
    /// Looked up at each use and not cached, because GuildHomeContent puts a new object in its
    /// place when it is destroyed, and a kept reference would still point to the old one.
    /// </summary>
    static VesselGuildData Record => VesselManager.guildData;

    /// <summary>
    /// Without a guild in the answer the callback gets an empty GuildData, so callers should judge
    /// membership by auth.join_state, as GuildButton does.
    /// </summary>
    public static void GetGuildIndexInformation(IndexCallback callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.GetGuildIndexInfoNetworkJob(),
            data =>
                callbackOnSuccess(
                    Auth(data),
                    GuildOf(data["guild"]),
                    data["is_guild_ranking_enable"].Or(0),
                    data["new_join"].Or(0) == 1
                ),
            code => GuildMemberErrorHandling(code, null)
        );

    /// <summary>
    /// The code goes to the caller untouched and no dialog opens here, unlike in the queries that
    /// end in GuildMemberErrorHandling.
    /// </summary>
    public static void BuildGuild(
        string guildName,
        string guildComment,
        int approveType,
        Action<GuildAuthData, GuildData, int> callbackOnSuccess,
        Action<ResultCode> callbackOnFailure
    ) =>
        Send(
            new GuildNetworkJobList.BuildGuildNetworkJob
            {
                GuildName = guildName,
                GuildComment = guildComment,
                ApproveType = approveType,
            },
            data => callbackOnSuccess(Auth(data), GuildOf(data["guild"]), data["is_guild_ranking_enable"].Or(0)),
            callbackOnFailure
        );

    public static void GetRecommendGuild(GuildsCallback callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.GetRecommendGuildNetworkjob(),
            data => callbackOnSuccess(Guilds(data["recommend"]), Auth(data)),
            code => GuildMemberErrorHandling(code, null)
        );

    /// <summary>An answer without a guild tells the player so, and calls back neither way.</summary>
    public static void SearchGuild(
        string guildName,
        Action<GuildData, GuildAuthData> callbackOnSuccess,
        Action<ResultCode> callbackOnFailure
    ) =>
        Send(
            new GuildNetworkJobList.SearchGuildNetworkJob { GuildName = guildName },
            data =>
            {
                // An empty map counts as nothing found, just like a value that is no map; only a
                // map with at least one entry is read as a guild.
                if (data["result"] is { IsMap: true, Count: > 0 } found)
                    callbackOnSuccess(GuildData.Read(found), Auth(data));
                else
                    GuildUtil.CreateErrorDialog(
                        GuildUtil.Named(guildName, GetMessageText(TextId.GUILD_DIALOG_SEARCH_ERROR_GUILD_NOT_FOUND))
                    );
            },
            callbackOnFailure
        );

    public static void ApplyGuild(
        int guildId,
        int approveType,
        Action callbackOnSuccess,
        Action<ResultCode> callbackOnFailure
    ) =>
        Send(
            new GuildNetworkJobList.ApplyNetworkJob { GuildId = guildId, ApproveType = approveType },
            _ => callbackOnSuccess(),
            callbackOnFailure
        );

    public static void CancelApply(Action callbackOnSuccess, Action callbackOnFailure) =>
        Send(
            new GuildNetworkJobList.CancelApplicationNetworkJob(),
            _ => callbackOnSuccess(),
            code =>
            {
                // The caller is told first, for every code, and the dialog comes after. The
                // applicant's handler is used because this player is not expected to be a member,
                // so a missing guild must not send him home.
                callbackOnFailure();
                ApplicantErrorHandling(code);
            }
        );

    public static void GetGuildRanking(GuildsCallback callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.GetRankingInfoNetworkJob(),
            data => callbackOnSuccess(Guilds(data["ranking"]), Auth(data)),
            code => GuildMemberErrorHandling(code, null)
        );

    /// <summary>A failure for the player's own guild may send him home; for another it only tells.</summary>
    public static void GetGuildInformation(int guildId, Action<GuildAuthData, GuildData> callbackOnSuccess) =>
        Send(
            new GuildNetworkJobList.GetGuildInfoNetworkJob { GuildId = guildId },
            data => callbackOnSuccess(Auth(data), GuildOf(data["guild"])),
            code =>
            {
                // The ids are compared when the failure arrives, not when the request is sent. If
                // a member of guild 5 looks at guild 7 and it no longer exists, he gets a dialog
                // and stays where he is; the same code for guild 5 takes him home.
                if (guildId == Record.Guild.guild_id)
                    GuildMemberErrorHandling(code, null);
                else
                    CommonErrorHandling(code);
            }
        );

    /// <summary>
    /// The flag is true for any is_apply other than 0, and false when it is absent. The failure
    /// callback may be null, and runs only for the codes for which GuildMemberErrorHandling invokes
    /// it.
    /// </summary>
    public static void GetMemberList(
        int guildId,
        Action<List<MemberData>, GuildAuthData, bool> callbackOnSuccess,
        Action? callbackOnFailure
    ) =>
        Send(
            new GuildNetworkJobList.GetMemberListNetworkJob { GuildId = guildId },
            data =>
                callbackOnSuccess(
                    [.. data["members"].Items.Select(MemberData.Read)],
                    Auth(data),
                    data["is_apply"].Or(0) != 0
                ),
            code => GuildMemberErrorHandling(code, callbackOnFailure)
        );

    public static void GetPendingList(
        Action<List<PendingData>, GuildAuthData, bool> callbackOnSuccess,
        Action? callbackOnFailure
    ) =>
        Send(
            new GuildNetworkJobList.GetPendingListNetworkJob(),
            data =>
            {
                // Here the flag is worked out from the list and not read from the answer as in
                // GetMemberList: three pending applications give true, none gives false.
                List<PendingData> pendings = [.. data["pending"].Items.Select(PendingData.Read)];
                callbackOnSuccess(pendings, Auth(data), pendings.Count > 0);
            },
            code => GuildMemberErrorHandling(code, callbackOnFailure)
        );

    /// <summary>
    /// Every guild request goes through here. Both callbacks must be on the job before it is handed
    /// over, and they unwrap the response, so the methods above see only the payload of a success
    /// or the code of a failure.
    /// </summary>
    static void Send(NetworkJob job, Action<Payload> onSuccess, Action<ResultCode> onFailure)
    {
        job.CallbackOnSuccess = response => onSuccess(response.data);
        job.CallbackOnFailure = response => onFailure(response.resultCode);
        NetworkJobManager.Send(job, true);
    }

    static GuildAuthData Auth(Payload data) => GuildAuthData.Read(data["guild_auth"]);

    /// <summary>
    /// A guild that is no map becomes an empty record, so callbacks need no null check. SearchGuild
    /// makes its own test instead, since there a missing guild has to be told.
    /// </summary>
    static GuildData GuildOf(Payload guild) => guild.IsMap ? GuildData.Read(guild) : new();

    static List<GuildData> Guilds(Payload list) => [.. list.Items.Select(GuildData.Read)];
}
