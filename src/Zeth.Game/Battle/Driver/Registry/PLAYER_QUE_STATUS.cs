namespace Zeth.Game.Battle.Driver.Registry;

/// <summary>Whether the authority is buffering events for a player who reconnects.</summary>
public enum PLAYER_QUE_STATUS
{
    PLAYER_STATUS_NONE,
    PLAYER_STATUS_ADD_QUE,
}
