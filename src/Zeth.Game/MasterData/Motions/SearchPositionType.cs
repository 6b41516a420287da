namespace Zeth.Game.MasterData.Motions;

/// <summary>From whose position a triggered extra action searches for its target.</summary>
public enum SearchPositionType
{
    searchPositionTypeSourceUnitPosition = 0,
    searchPositionTypeOtherTriggerUnitPosition = 1,
}
