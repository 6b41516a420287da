using System.Diagnostics;
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using static Zeth.Game.BattleNet.Matching.PreMatchingJob;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// What a player's game does in team-building rooms, through its own matching job and requests, as the room pages
/// would; it takes the room's changes off the job's list as those pages do.
/// </summary>
public static class RoomHand
{
    /// <summary>Real seconds to wait for the server and the node, which run beside the game's stepped clock.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    static PreMatchingJob Job => PreMatchingJob.Instance;
    static PreMatchingDataManager Records => PreMatchingDataManager.Instance;

    public static void WaitForNode(GamePlayer player) =>
        Until(player, () => WebSocketManager.GetState() == WebSocketManager.STATE.Open, "the node");

    /// <summary>The new room's id once the player stands in it as its leader.</summary>
    /// <remarks>A battle that has just ended may not have let its players go yet: a refusal is tried again.</remarks>
    public static string Create(GamePlayer player, int battleMasterId, MULTI_ROOM_LIMIT_TYPE limit)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            bool? joined = null;
            Job.SetCallBackToContentJoinRoom(() => joined = true);
            Job.RequestCreateRoom(battleMasterId, "", "", limit, onRefused: _ => joined = false);
            Until(player, () => joined is not null, "the own room");
            if (joined == true)
                return Job.teamBuildingRoomId;
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The room was refused all along.");
            Settle(player);
        }
    }

    /// <summary>
    /// Joins with the index and player type given, as a forged request would; the server chooses its own. False when
    /// the server refused.
    /// </summary>
    public static bool Join(
        GamePlayer player,
        string room,
        MULTI_ROOM_LIMIT_TYPE limit,
        JOIN_ROOM_TYPE type,
        int index = -1,
        MultiPlayerType playerType = MultiPlayerType.MultiPlayerType_PLAYER
    )
    {
        bool? joined = null;
        Job.SetCallBackToContentJoinRoom(() => joined = true);
        Job.teamBuildingRoomId = room;
        Job.JoinRoom(
            playerType,
            index,
            limit,
            type,
            0,
            RESTART_TEAM_BUILDING_OPERATION_TYPE.RESTART_TEAM_BUILDING_OPERATION_TYPE_NONE,
            () => joined = false
        );
        Until(player, () => joined is not null, "the join's answer");
        return joined == true;
    }

    /// <summary>The listed rooms' ids, of a team or free battle search, or the waiting duels' hosts.</summary>
    public static List<string> Search(GamePlayer player, int battleMasterId, bool duels)
    {
        List<string>? found = null;
        RoomSearchNetworkJob job = duels ? new SearchNearRoomNetworkJob() : new SearchBattleRoomNetworkJob();
        job.battle_master_id = battleMasterId;
        job.search_type = BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_FRIEND;
        job.CallbackOnSuccess = response =>
            found = [
                .. response
                    .data["room_list"]
                    .Items.Select(entry => entry["room_info"][duels ? "viewer_id" : "id"].Or("")),
            ];
        NetworkJobManager.Send(job);
        Until(player, () => found is not null, "the search's answer");
        return found!;
    }

    public static void Apply(GamePlayer player, int battleMasterId, bool isTeam, string opponent = "")
    {
        // The lobby page that applies is that of the mode chosen.
        VesselManager.challengeGameModeData.battleMasterId = battleMasterId;
        bool answered = false;
        NetworkJobManager.Send(
            new ApplyMatchingNetworkJob
            {
                battle_master_id = battleMasterId,
                is_team = isTeam ? 1 : 0,
                opponent = opponent,
                CallbackOnSuccess = _ => answered = true,
            }
        );
        Until(player, () => answered, "the application's answer");
    }

    /// <summary>
    /// Sends a room request that the player's own pages would not send, and tells its result code; the refusal goes to
    /// this hand instead of the request manager's way back to the title.
    /// </summary>
    public static ResultCode Refusal(GamePlayer player, NetworkJob job)
    {
        ResultCode? code = null;
        job.CallbackOnSuccess = job.CallbackOnFailure = response => code = response.resultCode;
        NetworkJobManager.Send(job);
        Until(player, () => code is not null, "the answer");
        return code!.Value;
    }

    /// <summary>The matching node's word that the battle's players are found; a duel's then begins at once.</summary>
    public static void WaitUntilMatched(GamePlayer player) =>
        Until(player, () => Job.jobProcessStatus != JOB_PROCESS_STATUS.NONE, "the match");

    /// <summary>The first invitation that has come, as its room id and limit.</summary>
    public static (string Room, MULTI_ROOM_LIMIT_TYPE Limit) WaitForInvitation(GamePlayer player)
    {
        var invitations = VesselManager.battleInviteInfo.battleInviteInfoList;
        Until(player, () => invitations.Count > 0, "an invitation");
        return (
            invitations[0].team_building_room_id.ToString(CultureInfo.InvariantCulture),
            invitations[0].room_limit_type
        );
    }

    /// <summary>Waits until the room holds so many places, and tells them by index: "index viewer type champion lane leader".</summary>
    public static string WaitForMembers(GamePlayer player, int count)
    {
        Until(player, () => Take() == count, $"{count} places in the room");
        return Describe();
    }

    /// <summary>Waits for the echo that shows one place as described, however long a busy machine takes.</summary>
    public static string WaitForPlace(GamePlayer player, string place)
    {
        Until(
            player,
            () =>
            {
                Take();
                return Describe().Split(',').Contains(place);
            },
            $"the place \"{place}\""
        );
        return Describe();
    }

    /// <summary>
    /// Lets requests that have no answer to wait for reach the server and their echoes come back; it shows only that
    /// nothing changed, since an echo that should come may take longer on a busy machine.
    /// </summary>
    public static string Settle(GamePlayer player)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 2)
            player.Step();
        Take();
        return Describe();
    }

    /// <summary>The room pages' part: a removed place is let go.</summary>
    static int Take()
    {
        foreach (var change in Records.changedPlayerInfoList)
        {
            if (change.changeType == TEAM_BUILDING_USER_CHANGE_TYPE.TEAM_BUILDING_USER_CHANGE_TYPE_REMOVE)
                Records.UnregisterPlayerMatchingInfo(change.playerIdx);
        }
        Records.changedPlayerInfoList.Clear();
        return Records.playerMatchingInfoIdxDic.Count;
    }

    static string Describe() =>
        string.Join(
            ",",
            Records
                .playerMatchingInfoIdxDic.OrderBy(entry => entry.Key)
                .Select(entry =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{entry.Key} {entry.Value.viewerId} {(int)entry.Value.playerType} {entry.Value.championId} {entry.Value.lane} {entry.Value.leader}"
                    )
                )
        );

    static void Until(GamePlayer player, Func<bool> condition, string what) =>
        player.WaitUntilAnswered(condition, Patience, what);
}
