using System.Globalization;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>Where the server believes the player to be in online play, and the relay of the current battle.</summary>
public sealed class VesselMultiUserInfo
{
    public UserMultiInfo userMultiInfo;
    public RealtimeAccessInfo realtimeAccessInfo = new("", "", "");

    public void SetUserMultiInfo(
        int battle_master_id,
        int team_building_room_id,
        int battle_room_id,
        int user_status,
        int user_disconnected
    ) =>
        SetUserMultiInfo(
            new UserMultiInfo(battle_master_id, team_building_room_id, battle_room_id, user_status, user_disconnected)
        );

    public void SetUserMultiInfo(UserMultiInfo status)
    {
        userMultiInfo = status;
        TakeBattleType(AppServerHooks.BattleMasterId?.Invoke() ?? 0);
    }

    /// <summary>Takes the values that an answer carries and keeps the others.</summary>
    public void SetUserMultiInfo(Payload status) => SetUserMultiInfo(userMultiInfo.With(status));

    /// <summary>Notes the kind of the battle that the battle registry holds. The mark of a normal battle is never cleared here.</summary>
    public void TakeBattleType(int battleMasterId)
    {
        // The title resets an interrupted battle before any table is loaded.
        userMultiInfo.battle_type = MasterDataAccessor.GetBattleMasterTable()?.GetBattleType(battleMasterId) ?? default;
        if (
            userMultiInfo.battle_type
            is MultiBattleType.MultiBattleTypeNormalBattle
                or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
        )
            VesselManager.challengeGameModeData.isNomalBattle = true;
    }

    public void ClearUserMultiInfo() => SetUserMultiInfo(0, 0, 0, 0, 0);

    /// <param name="ticket">What the relay asks of this player before it lets them into the battle's room.</param>
    public void SetRealtimeAccessInfo(string masterServer, string gameServer, string ticket = "") =>
        realtimeAccessInfo = new(masterServer, gameServer, ticket);

    public UserMultiInfo GetUserMultiInfo() => userMultiInfo;

    /// <summary>None outside a battle.</summary>
    public string? GetBattleRoomId() =>
        userMultiInfo.battle_room_id == 0 ? null : userMultiInfo.battle_room_id.ToString(CultureInfo.InvariantCulture);

    /// <param name="user_status">One of <see cref="UserMultiStatus"/>; 0 for none.</param>
    /// <param name="disconnected">1 when the server saw the player drop out.</param>
    public record struct UserMultiInfo(
        int battle_master_id,
        int team_building_room_id,
        int battle_room_id,
        int user_status,
        int disconnected,
        MultiBattleType battle_type = default
    )
    {
        internal readonly UserMultiInfo With(Payload status) =>
            new(
                status["battle_master_id"].Or(battle_master_id),
                status["team_building_room_id"].Or(team_building_room_id),
                status["battle_room_id"].Or(battle_room_id),
                status["user_status"].Or(user_status),
                status["disconnect"].Or(disconnected)
            );
    }

    public readonly record struct RealtimeAccessInfo(string masterServer, string gameServer, string ticket = "");
}
