namespace Zeth.Game.Battle.World.Pathfinding;

/// <summary>The result of a path query, which its caller keeps and uses again.</summary>
public sealed class ZethNavMeshPath
{
    /// <summary>As many as one move event carries. A longer path is cut short.</summary>
    public const int MostCorners = 10;

    public readonly Vector3[] corners = new Vector3[MostCorners];
    public int cornersLength;
    public ZethNavMeshPathStatus status;

    public void ClearCorners() => cornersLength = 0;
}
