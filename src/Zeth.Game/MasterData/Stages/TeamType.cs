namespace Zeth.Game.MasterData.Stages;

/// <summary>The side that a unit fights for.</summary>
public enum TeamType : byte
{
    TeamTypeBlue = 0,
    TeamTypeRed = 1,
    TeamTypeNeutral = 2,
    TeamTypeNone = 3,
    TeamTypeNum = 4,
    TeamTypeStart = TeamTypeBlue,
    TeamTypeMax = TeamTypeNone,
}
