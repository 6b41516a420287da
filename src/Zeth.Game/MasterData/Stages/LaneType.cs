namespace Zeth.Game.MasterData.Stages;

/// <summary>One of the three lanes of a map.</summary>
public enum LaneType
{
    LaneTypeNone = -1,
    LaneTypeBot = 0,
    LaneTypeMid = 1,
    LaneTypeTop = 2,
    LaneTypeAll = 3,
    LaneTypeNum = 4,
    LaneTypeStart = LaneTypeNone,
    LaneTypeMax = LaneTypeAll,
}
