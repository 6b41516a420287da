namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>Whom the list of players to invite holds: friends, players nearby, or guild members.</summary>
public enum BATTLE_INVITE_SEARCH_TYPE
{
    BATTLE_INVITE_SEARCH_TYPE_FRIEND = 0,
    BATTLE_INVITE_SEARCH_TYPE_NEAR = 1,
    BATTLE_INVITE_SEARCH_TYPE_GUILD = 2,
}
