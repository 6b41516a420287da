namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>A player's part in gathering the last battle's team again.</summary>
public enum RESTART_TEAM_BUILDING_OPERATION_TYPE
{
    RESTART_TEAM_BUILDING_OPERATION_TYPE_NONE = 0,
    RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE = 1,
    RESTART_TEAM_BUILDING_OPERATION_TYPE_JOIN = 2,
    RESTART_TEAM_BUILDING_OPERATION_TYPE_WAIT = 3,
}
