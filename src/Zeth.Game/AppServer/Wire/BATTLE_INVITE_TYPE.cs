namespace Zeth.Game.AppServer.Wire;

/// <summary>How the sender of an invitation knows the player.</summary>
public enum BATTLE_INVITE_TYPE
{
    BATTLE_INVITE_TYPE_NEAR_PLAYER = 0,
    BATTLE_INVITE_TYPE_FRIEND = 1,
    BATTLE_INVITE_TYPE_GUILD = 2,
}
