using Zeth.Game.Core.Loading;
using Zeth.Navigation;

namespace Zeth.Game.Battle.World.Pathfinding;

/// <summary>The walkable ground of the battle. Heights are ignored, and all that it answers lies at height 0.</summary>
public static class NavMeshDLLManager
{
    /// <summary>Which obstacles are cut out of the ground.</summary>
    public enum NavMeshLevelType
    {
        /// <summary>Figurines.</summary>
        NavMeshLevelType0,

        /// <summary>Figurines, towers and cores.</summary>
        NavMeshLevelType1,
    }

    /// <summary>How much every obstacle is widened.</summary>
    public const float ObstacleMargin = 0.1f;

    static Navigator navigator = new();

    static NavMeshDLLManager() => Statics.ResetWith(() => navigator = new());

    /// <summary>False when the mesh is missing or damaged; then nothing is walkable.</summary>
    public static bool LoadNavmesh(string path) => LoadNavmesh(ResourcesUtil.Find<DataAsset>(path)?.Bytes);

    public static bool LoadNavmesh(ReadOnlySpan<byte> file)
    {
        DividerInit(ObstacleMargin, NavMeshLevelType.NavMeshLevelType0);
        DividerInit(ObstacleMargin, NavMeshLevelType.NavMeshLevelType1);
        return navigator.Load(file);
    }

    /// <summary>A start that is not walkable is replaced by the nearest point that is.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 target, NavMeshLevelType level, ZethNavMeshPath path)
    {
        var area = navigator[(int)level];
        if (!area.Contains(target.XZ))
        {
            path.status = ZethNavMeshPathStatus.ZethNavMeshPathStatusPathInvalid;
            return false;
        }
        area.TryNearest(start.XZ, out var first);
        Span<Vector2> corners = stackalloc Vector2[ZethNavMeshPath.MostCorners];
        path.cornersLength = area.FindPath(first, target.XZ, corners);
        for (int i = 0; i < path.cornersLength; i++)
            path.corners[i] = OnGround(corners[i]);
        path.status =
            path.cornersLength > 0
                ? ZethNavMeshPathStatus.ZethNavMeshPathStatusPathComplete
                : ZethNavMeshPathStatus.ZethNavMeshPathStatusPathPartial;
        return path.cornersLength > 0;
    }

    /// <summary>Whether the straight walk leaves the walkable area, and where it first does.</summary>
    public static bool Raycast(Vector3 start, Vector3 target, out NavigationHit hit, NavMeshLevelType level)
    {
        hit = navigator[(int)level].Raycast(start.XZ, target.XZ, out var wall)
            ? new(true, OnGround(wall.Point), OnGround(wall.Normal))
            : default;
        return hit.hit;
    }

    /// <summary>Finds the nearest walkable point, however far; the origin and false when there is none.</summary>
    public static bool SamplePosition(Vector3 point, out NavigationHit hit, NavMeshLevelType level)
    {
        bool isFound = navigator[(int)level].TryNearest(point.XZ, out var nearest);
        hit = new() { position = OnGround(nearest) };
        return isFound;
    }

    public static bool IsInMesh(Vector3 point, NavMeshLevelType level) => navigator[(int)level].Contains(point.XZ);

    /// <summary>Forgets a level's obstacles. Like every change to them, this takes effect at the next division.</summary>
    public static void DividerInit(float margin, NavMeshLevelType level) => navigator.Clear((int)level, margin);

    public static void DividerAddCircle(float x, float z, float radius, NavMeshLevelType level) =>
        navigator.Add((int)level, Obstacle.Circle(new(x, z), radius));

    /// <summary>The yaw is in radians, clockwise from above.</summary>
    public static void DividerAddRectangle(
        float x,
        float z,
        float width,
        float height,
        float yaw,
        NavMeshLevelType level
    ) => navigator.Add((int)level, Obstacle.Rectangle(new(x, z), new(width, height), -yaw));

    public static void Divide(NavMeshLevelType level) => navigator.Divide((int)level);

    public static void DividerTerm(NavMeshLevelType level) => navigator.Clear(level == 0 ? 0 : 1);

    /// <summary>Releases the obstacles. Queries may still follow, and see the ground as it was last divided.</summary>
    public static void Term()
    {
        DividerTerm(NavMeshLevelType.NavMeshLevelType0);
        DividerTerm(NavMeshLevelType.NavMeshLevelType1);
    }

    /// <summary>The x and z of three corners for each triangle; a level below 0 gives the undivided mesh.</summary>
    public static float[] GetTriangles(int level) =>
        [
            .. (level < 0 ? new WalkableArea(navigator.Mesh) : navigator[level])
                .GetTriangles()
                .SelectMany(corner => new[] { corner.X, corner.Y }),
        ];

    static Vector3 OnGround(Vector2 point) => new(point.X, 0, point.Y);
}
