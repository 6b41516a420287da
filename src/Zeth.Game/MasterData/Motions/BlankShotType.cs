namespace Zeth.Game.MasterData.Motions;

/// <summary>How far a skill reaches when it is used without a target.</summary>
public enum BlankShotType
{
    BlankShotTypeHitRange = 0,
    BlankShotTypeSearchRange = 1,
    BlankShotTypeSearchRangeFromFrontOfTheWall = 2,
}
