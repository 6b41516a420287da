namespace Zeth.Game.Battle.Units;

/// <summary>How much a unit is preferred when others choose among targets; the higher wins.</summary>
public enum TargetPriorityType : byte
{
    /// <summary>The unit's kind decides.</summary>
    TargetPriorityTypeDefault,
    TargetPriorityTypePawn,
    TargetPriorityTypeCharacter,
    TargetPriorityTypeCore,
    TargetPriorityTypePrimary,
}
