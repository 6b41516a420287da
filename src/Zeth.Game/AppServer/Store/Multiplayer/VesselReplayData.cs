using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The battle that is being replayed, and its players.</summary>
public sealed class VesselReplayData
{
    public List<InGameReplayData> replayData = [];

    /// <summary>The path of the replay log.</summary>
    public string replayIDStr = "";
    public MultiBattleType battleType;

    /// <summary>Seconds.</summary>
    public int gamePlayTime;

    public InGameReplayData? GetUnitData(TeamType team, int characterID) =>
        replayData.Find(player => player.team == (int)team && player.characterId == characterID);
}
