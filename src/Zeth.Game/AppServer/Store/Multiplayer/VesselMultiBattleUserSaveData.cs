using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The state of online play that has to outlast a scene.</summary>
public sealed class VesselMultiBattleUserSaveData
{
    public int lane;

    /// <summary>1 when the player came to a one-on-one battle as a pre-made pair.</summary>
    public int isTeam;

    /// <summary>A message that the home top page shows once.</summary>
    public string? errorMsgId;
    public BattlePrepareData battlePrepareData = new();
    public LastBattleTeamBuildingData lastBattleTeamBuildingData = new();
    public MULTI_ROOM_LIMIT_TYPE roomLimitType;

    /// <summary>A pick phase to open on entering the home scene.</summary>
    public sealed class BattlePrepareData
    {
        public bool connectToBattlePrepareContent;
        public Payload data;

        public void Clear() => (connectToBattlePrepareContent, data) = (false, default);
    }

    /// <summary>How to gather the same team again after a battle.</summary>
    public sealed class LastBattleTeamBuildingData
    {
        public RESTART_TEAM_BUILDING_OPERATION_TYPE restartTeamBuildingOperationType;
        public bool restart;
        public int lastTeamBuildingRoomId;
        public int restartTeamBuildingId;
        public int battleMasterId;
    }
}
