namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>What a player who has dropped out returns to.</summary>
public enum RECONNECT_TYPE
{
    RECONNECT_TYPE_NONE = 0,
    RECONNECT_TYPE_INGAME = 1,
    RECONNECT_TYPE_BATTLE_PREPARE = 2,
}
