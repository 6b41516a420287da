namespace Zeth.Game.MasterData.Motions;

/// <summary>How the sizes of the two units adjust a motion's search range.</summary>
public enum TrackingType
{
    TrackingTypeFromCenter = 0,
    TrackingTypeFromOutside = 1,
    TrackingTypeNone = 2,
    TrackingTypeWithoutAdditionalRange = 3,
}
