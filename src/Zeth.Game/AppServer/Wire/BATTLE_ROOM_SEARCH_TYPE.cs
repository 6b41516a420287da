namespace Zeth.Game.AppServer.Wire;

/// <summary>Whose rooms a search lists.</summary>
public enum BATTLE_ROOM_SEARCH_TYPE
{
    BATTLE_ROOM_SEARDCH_TYPE_FRIEND = 0,
    BATTLE_ROOM_SEARDCH_TYPE_NEAR = 1,
    BATTLE_ROOM_SEARDCH_TYPE_GUILD = 2,
}
