namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>One player of a replayed battle, with the figures as they are shown.</summary>
public sealed class InGameReplayData
{
    public string playerNameStr = "";
    public int viewerId;
    public string killCountStr = "";
    public string deathCountStr = "";
    public string assistCountStr = "";
    public string stoneCountStr = "";
    public int characterId;
    public string forceLevelStr = "";
    public int masterRuneId;
    public int equip1Id;
    public int equip2Id;
    public int equip3Id;
    public int equip1Level;
    public int equip2Level;
    public int equip3Level;
    public int skinId;
    public int team;
    public int lane;

    /// <summary>1 for a computer player.</summary>
    public int isNPC;
}
