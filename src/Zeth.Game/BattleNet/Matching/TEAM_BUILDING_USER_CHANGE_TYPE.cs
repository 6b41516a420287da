namespace Zeth.Game.BattleNet.Matching;

/// <summary>What happened to a seat of a room.</summary>
public enum TEAM_BUILDING_USER_CHANGE_TYPE
{
    TEAM_BUILDING_USER_CHANGE_TYPE_CHANGE = 0,
    TEAM_BUILDING_USER_CHANGE_TYPE_REMOVE = 1,
}
