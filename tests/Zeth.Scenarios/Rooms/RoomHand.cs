using System.Globalization;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;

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

    /// <summary>Waits until the room holds so many places, and tells them by index: "index viewer type champion lane leader".</summary>
    public static string WaitForMembers(GamePlayer player, int count)
    {
        Until(player, () => Take() == count, $"{count} places in the room");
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
