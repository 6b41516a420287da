namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>What came of moving a collider.</summary>
public enum ColliderMove
{
    GoesOn,

    /// <summary>It ends for want of a target.</summary>
    Lost,

    /// <summary>It ends at a point from which the next collider can start.</summary>
    Arrived,
}
