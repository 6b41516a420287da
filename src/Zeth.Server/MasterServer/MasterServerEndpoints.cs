using Zeth.Engine.Hosting;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Matching;
using Zeth.Server.Multiplayer;
using Zeth.Server.Relay;

namespace Zeth.Server.MasterServer;

/// <summary>What a battle's authority asks of the server: its players, and where to leave the outcome.</summary>
static class MasterServerEndpoints
{
    const int BattleOver = 3;
    const int NeverStarted = 4;

    [AuthorityEndpoint(ApiType.Type.MasterServerGetBattleTeamInfo)]
    static object GetTeamInfo(AuthorityCall call)
    {
        var team = TeamInformation.Of(
            call.Battle,
            call.Addresses.RelayServer(call.Backend.Relay.EndPoint.Port),
            ticket: null
        );
        if (call.Backend.Options.TowerHitPoints is { } hitPoints)
            team["tower_hp"] = hitPoints;
        return team;
    }

    /// <summary>
    /// Takes the first report of a battle, and counts what it gives its players; a second, or one for a battle given
    /// back, changes nothing. The battle is over only once what it counted is on the disk: a report whose transaction
    /// fails leaves the battle running, for the authority's next try to count it.
    /// </summary>
    [AuthorityEndpoint(ApiType.Type.MasterServerBattleResult)]
    static void BattleResult(AuthorityCall call)
    {
        var battles = call.Backend.Battles;
        int roomId = call.Battle.RoomId;
        if (battles.StateOf(roomId) != BattleState.Running)
            return;
        var viewers = call["viewer_ids"].Items.Select(item => item.Or(0)).ToList();
        var wins = call["win_list"].Items.Select(item => item.Or(0)).ToList();
        BattleRecord.Tally(call.Db, call.Battle, viewers, wins);
        long historyId = History.BattleHistory.Record(
            call.Db,
            call.Battle,
            call.Keys,
            call.Backend.Now,
            call.Backend.Resources.Version.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        // The authority closed its replay before it reported; from now on any server that shares the store offers it.
        if (historyId != 0 && ReplayFiles.Read(call.Backend.Options, roomId) is { } replay)
            History.BattleReplays.Keep(call.Db, historyId, replay);
        // The server counts each player's share now: a game that closes on the result board still gets it.
        BattleSettlement.Count(call.Backend, call.Db, historyId, call.Addresses);
        SetStatus(call, BattleOver);
        // Transactions run one at a time, so a second report waits for this one and then finds the battle over.
        call.Db.AfterCommit(() =>
        {
            if (battles.Finish(roomId))
                LogEnd(call);
        });
    }

    /// <summary>The battle could not start: its players are told so and are free to play again.</summary>
    [AuthorityEndpoint(ApiType.Type.MasterServerRevertApplyMasterServer)]
    static void GiveBack(AuthorityCall call)
    {
        var battles = call.Backend.Battles;
        int roomId = call.Battle.RoomId;
        if (battles.StateOf(roomId) != BattleState.Running)
            return;
        SetStatus(call, NeverStarted);
        // Given back only once its players are freed on the disk: a give-back that fails leaves it for the next try.
        call.Db.AfterCommit(() =>
        {
            if (battles.GiveBack(roomId))
                Log.Warning(
                    $"Battle {roomId} ({BattleModes.NameOf(call.Battle.BattleType)}) was given back by its authority, which could not start it."
                );
        });
    }

    /// <summary>
    /// Tells the battle's length by the battle's own clock, as its authority reported it and as the result boards and
    /// the history show it, not by the time since it opened, which counts its loading too.
    /// </summary>
    static void LogEnd(AuthorityCall call)
    {
        var battle = call.Battle;
        int lasted = Math.Max(0, call["play_time"].Or(0));
        string outcome = call["win_team"].Or(-1) switch
        {
            (int)TeamType.TeamTypeBlue => "blue won",
            (int)TeamType.TeamTypeRed => "red won",
            (int)TeamType.TeamTypeNeutral => "a draw",
            _ => "no winner reported",
        };
        Log.Info(
            $"Battle {battle.RoomId} ended: {BattleModes.NameOf(battle.BattleType)}, after {BattleLength.Text(lasted)}, {outcome}."
        );
    }

    static void SetStatus(AuthorityCall call, int userStatus)
    {
        foreach (int viewerId in call.Battle.HumanViewerIds)
        {
            if (
                call.Db.AllOf<BattleStatus>(viewerId).SingleOrDefault() is { } status
                && status.battle_room_id == call.Battle.RoomId
            )
            {
                status.user_status = userStatus;
                call.Db.Put(status);
            }
        }
    }
}
