namespace Zeth.Game.MasterData.Motions;

/// <summary>How a skill aimed by hand treats a shot without a target.</summary>
public enum ManualBlankShotType
{
    ManualBlankShotTypeNone = 0,
    ManualBlankShotTypeInRange = 1,
    ManualBlankShotTypeAll = 2,
}
