using Zeth.Game.MasterData.Stages;
using Zeth.Server.Relay;

namespace Zeth.Server.Multiplayer;

/// <summary>A player's way into the online battle that they take part in, and out of it.</summary>
static class BattleEndpoints
{
    /// <summary>Also during the pick phase, when the battle's room is not open yet.</summary>
    [Endpoint(ApiType.Type.MultiGetBattleTeamInfo)]
    static object GetTeamInfo(Call call) =>
        TeamInfoOf(call) ?? PickPhaseInfoOf(call) ?? throw new Refusal(RC_DATA_NOT_FOUND_ERROR);

    /// <summary>
    /// The same as the team information while the battle runs; a battle that is over has nothing to rejoin. A battle
    /// played offline is over once its player's game asks, back home: it has nothing to rejoin either, and its player is
    /// free again.
    /// </summary>
    [Endpoint(ApiType.Type.MultiReconncet)]
    static object Reconnect(Call call)
    {
        var status = BattleStatus.Of(call);
        if (IsForgottenOffline(call, status))
            return EndOffline(call, status);
        var team = TeamInfoOf(call) ?? throw new Refusal(RC_DATA_NOT_FOUND_ERROR);
        if (call.Backend.Battles.Find(status.battle_room_id) is not { IsPlayedOffline: true })
            return team;
        return EndOffline(call, status);
    }

    static object EndOffline(Call call, BattleStatus status)
    {
        call.Db.DeleteAllOf<BattleStatus>(call.ViewerId);
        call.Db.AfterCommit(() => call.Backend.Battles.EndOffline(status.battle_room_id));
        return new { single_play = 1 };
    }

    /// <summary>
    /// A free battle that its one player was in, which the server no longer holds: one played offline whose player
    /// came back only after its life, as every other battle holds its players' standing until it has changed it.
    /// </summary>
    static bool IsForgottenOffline(Call call, BattleStatus status) =>
        status.user_status == BattleStatus.InBattle
        && call.Backend.Battles.Find(status.battle_room_id) is null
        && call.Table<BattleMasterTable>().GetBattleType(status.battle_master_id)
            == MultiBattleType.MultiBattleTypeFreeBattle
        && call.Db.Query<long>(PlayersOfRoom, new { status.battle_room_id })[0] == 1;

    /// <summary>The players whose standing a battle room holds.</summary>
    internal const string PlayersOfRoom = "SELECT COUNT(*) FROM battle_statuses WHERE battle_room_id = @battle_room_id";

    /// <summary>The player's trophies, which the battle pages show; matching goes by <see cref="RatingOf"/>.</summary>
    [Endpoint(ApiType.Type.MultiGetBattleInfo)]
    static object GetBattleInfo(Call call) => new { rate_normal = TrophyRecord.Of(call).trophies };

    /// <summary>
    /// The player has seen the end of the battle and is free again. The answer carries what the battle's end counted:
    /// the trophies that the player now holds, the wins of the battle's kind and the trophy rewards reached; a repeat
    /// gets the same answer.
    /// </summary>
    [Endpoint(ApiType.Type.MultiUserBattleResult)]
    static object UserBattleResult(Call call)
    {
        var status = BattleStatus.Of(call);
        Refusal.Unless(status.user_status is 0 or BattleStatus.BattleOver, RC_DATA_NOT_FOUND_ERROR);
        call.Db.DeleteAllOf<BattleStatus>(call.ViewerId);
        return BattleSettlement.Of(call);
    }

    /// <summary>What matching goes by: wins raise it, losses lower it.</summary>
    public static int RatingOf(Call call)
    {
        var record = BattleRecord.Of(call);
        return call.Rules.Rating.Of(record.wins, record.losses);
    }

    static Dictionary<string, object>? TeamInfoOf(Call call)
    {
        var status = BattleStatus.Of(call);
        var battles = call.Backend.Battles;
        if (status.user_status != BattleStatus.InBattle)
            return null;
        if (battles.Find(status.battle_room_id) is not { } battle)
            return BattleHosts.TeamInfoOf(call, status.battle_room_id);
        if (battles.StateOf(battle.RoomId) != BattleState.Running)
            return null;
        return TeamInformation.Of(
            battle,
            call.Addresses.RelayServer(call.Backend.Relay.EndPoint.Port),
            battles.TicketFor(battle.RoomId, call.ViewerId)
        );
    }

    static Dictionary<string, object>? PickPhaseInfoOf(Call call) =>
        call.Backend.Matchmaker.PhaseOf(call.Db, call.ViewerId) is { } phase
            ? TeamInformation.Of(
                phase.ToBattle(),
                call.Addresses.RelayServer(call.Backend.Relay.EndPoint.Port),
                call.Backend.Battles.TicketFor(phase.RoomId, call.ViewerId)
            )
            : null;
}
