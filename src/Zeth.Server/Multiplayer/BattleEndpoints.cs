using Zeth.Server.Relay;

namespace Zeth.Server.Multiplayer;

/// <summary>A player's way into the online battle that they take part in, and out of it.</summary>
static class BattleEndpoints
{
    const int InBattle = 2;
    const int BaseRate = 1000;
    const int RateStep = 20;

    [Endpoint(ApiType.Type.MultiGetBattleTeamInfo)]
    static object GetTeamInfo(Call call) => TeamInfoOf(call) ?? throw new Refusal(RC_DATA_NOT_FOUND_ERROR);

    /// <summary>The same as the team information while the battle runs; a battle that is over has nothing to rejoin.</summary>
    [Endpoint(ApiType.Type.MultiReconncet)]
    static object Reconnect(Call call) => TeamInfoOf(call) ?? throw new Refusal(RC_DATA_NOT_FOUND_ERROR);

    [Endpoint(ApiType.Type.MultiGetBattleInfo)]
    static object GetBattleInfo(Call call)
    {
        var record = BattleRecord.Of(call);
        return new { rate_normal = Math.Max(0, BaseRate + RateStep * (record.wins - record.losses)) };
    }

    /// <summary>The player has seen the end of the battle and is free again.</summary>
    [Endpoint(ApiType.Type.MultiUserBattleResult)]
    static void UserBattleResult(Call call) => call.Db.DeleteAllOf<BattleStatus>(call.ViewerId);

    static Dictionary<string, object>? TeamInfoOf(Call call)
    {
        var status = BattleStatus.Of(call);
        var battles = call.Backend.Battles;
        if (status.user_status != InBattle || battles.Find(status.battle_room_id) is not { } battle)
            return null;
        if (battles.StateOf(battle.RoomId) != BattleState.Running)
            return null;
        return TeamInformation.Of(
            battle,
            call.Addresses.RelayServer(call.Backend.Relay.EndPoint.Port),
            battles.TicketFor(battle.RoomId, call.ViewerId)
        );
    }
}
