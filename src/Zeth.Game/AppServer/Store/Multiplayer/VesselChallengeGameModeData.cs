using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The quest or battle that the player has chosen to play.</summary>
public sealed class VesselChallengeGameModeData
{
    public bool isNomalBattle;
    public bool isCpuBattle;
    public int maxCharacterNum;

    /// <summary>The trophy count before the battle, from which the result counts up.</summary>
    public int previousNum;
    public GameMode gameMode;
    public int battleMasterId;
    public int questid;
    public int teamBuildingRoomId;

    public MultiBattleType GetMultBattleType() =>
        MasterDataAccessor.GetBattleMasterTable().GetBattleType(battleMasterId);

    public bool isGameModeQuest() => gameMode == GameMode.GameModeSingleQuest;

    public bool isGameModeMultiBattle() => gameMode == GameMode.GameModeMultiBattle;
}
