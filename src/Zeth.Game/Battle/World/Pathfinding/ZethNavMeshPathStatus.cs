namespace Zeth.Game.Battle.World.Pathfinding;

/// <summary>How a path query ended.</summary>
public enum ZethNavMeshPathStatus
{
    ZethNavMeshPathStatusPathComplete,

    /// <summary>No way leads to the target.</summary>
    ZethNavMeshPathStatusPathPartial,

    /// <summary>The target is not walkable.</summary>
    ZethNavMeshPathStatusPathInvalid,
}
