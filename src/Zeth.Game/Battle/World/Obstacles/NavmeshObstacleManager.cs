/*
 * Keeps a list of figurines and rebuilds the walkable ground from it whenever one is added or
 * removed. UpdateDivide empties only the figurine level, so circles registered by AddTowerOrCore
 * outlast it. The same pass refills the impenetrable footprints, which RaycastCheck tests by plain
 * geometry, without the mesh. CalcDisplaceLandingPosition asks the mesh instead, at the level that
 * also holds towers and cores, so its answers reflect the last division.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Core;
using Zeth.Game.Core.Geometry;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.World.Obstacles;

/// <summary>Cuts figurines, towers and cores out of the walkable ground, and finds where displacements end.</summary>
public sealed class NavmeshObstacleManager : ZethSingleton<NavmeshObstacleManager>
{
    /// <summary>A footprint that no displacement may cross, by its corners in order.</summary>
    readonly record struct FigurinesRect(Vector2 v1, Vector2 v2, Vector2 v3, Vector2 v4);

    const float ImpenetrableProbeRadius = 0.1f;
    const int MostOverlaps = 64;
    const int MostStepsBack = 99;
    const float WallClearance = 0.001f;

    readonly List<SceneObject> figurinesList = [];
    /// <summary>
    /// Derived from figurinesList by UpdateDivide; between divisions it does not follow a figurine
    /// that moves.
    /// </summary>
    readonly List<FigurinesRect> impenetrableObjectList = [];

    public void Init() => Term();

    public void Term()
    {
        figurinesList.Clear();
        impenetrableObjectList.Clear();
    }

    /// <summary>Adds an object with a <see cref="NavigationObstacle"/>, unless it is there already.</summary>
    public void AddFigurines(SceneObject obstacle)
    {
        if (!figurinesList.Contains(obstacle))
            figurinesList.Add(obstacle);
        // A repeated add still divides, so the object's present position, turn and scale are read
        // again.
        UpdateDivide();
    }

    public void RemoveFigurines(SceneObject obstacle)
    {
        figurinesList.Remove(obstacle);
        UpdateDivide();
    }

    /// <summary>Takes effect at the next division, and lasts for the battle: a ruin blocks the way too.</summary>
    public void AddTowerOrCore(SceneObject structure) =>
        NavMeshDLLManager.DividerAddCircle(
            structure.Position.X,
            structure.Position.Z,
            structure.Get<Unit>()!.param.size,
            NavMeshLevelType1
        );

    public void UpdateDivide()
    {
        // The level is emptied and the listed figurines are put back, which is how a removed one
        // disappears. Level 1 is not emptied here, or the towers and cores would be lost.
        NavMeshDLLManager.DividerInit(NavMeshDLLManager.ObstacleMargin, NavMeshLevelType0);
        impenetrableObjectList.Clear();
        foreach (var figurine in figurinesList)
        {
            var size = figurine.WorldScale * (figurine.Get<NavigationObstacle>()?.size ?? Vector3.Zero);
            var (position, yaw) = (figurine.Position, figurine.EulerAngles.Y);
            NavMeshDLLManager.DividerAddRectangle(
                position.X,
                position.Z,
                size.X,
                size.Z,
                yaw * Scalar.DegreesToRadians,
                NavMeshLevelType0
            );
            if (ImpenetrableCheck(position))
                CollectFigurines(position, yaw, size.X, size.Z);
        }
        // Both levels are divided, because figurines count in level 1 too and waiting towers are
        // cut there.
        NavMeshDLLManager.Divide(NavMeshLevelType0);
        NavMeshDLLManager.Divide(NavMeshLevelType1);
    }

    public static bool ImpenetrableCheck(Vector3 position)
    {
        var found = new Collider[MostOverlaps];
        int count = Physics.OverlapSphere(position, ImpenetrableProbeRadius, found);
        return found.Take(count).Any(collider => collider.Owner.Get<ImpenetrableCollider>() is not null);
    }

    public void CollectFigurines(Vector3 position, float yaw, float width, float height)
    {
        // The yaw is clockwise and the sine and cosine counterclockwise, hence 360 minus yaw, cut
        // to whole degrees. A yaw of 90 gives 270, so along is (0, -width / 2): the side that ran
        // along x now runs toward negative z.
        int degrees = (int)(360 - yaw);
        var (sin, cos) = (TransformEx.Sin(degrees), TransformEx.Cos(degrees));
        var (centre, along, across) = (
            position.XZ,
            width / 2 * new Vector2(cos, sin),
            height / 2 * new Vector2(-sin, cos)
        );
        impenetrableObjectList.Add(
            new(centre + along + across, centre + along - across, centre - along - across, centre - along + across)
        );
    }

    /// <summary>Finds where a straight line first meets an impenetrable figurine, less a margin if there is room for it.</summary>
    public bool RaycastCheck(Vector3 from, Vector3 to, out Vector3 hitPoint, float margin)
    {
        hitPoint = default;
        float least = float.PositiveInfinity;
        foreach (var rect in impenetrableObjectList)
        {
            // The first corner is repeated so that the loop also tests the side from v4 back to
            // v1.
            ReadOnlySpan<Vector2> corners = [rect.v1, rect.v2, rect.v3, rect.v4, rect.v1];
            for (int i = 1; i < corners.Length; i++)
            {
                if (
                    Crossing(from, to, corners[i - 1], corners[i]) is { } point
                    && Ground.DistanceSquared(from, point) < least
                )
                    (hitPoint, least) = (point, Ground.DistanceSquared(from, point));
            }
        }
        if (float.IsInfinity(least))
            return false;
        // The value in least is a squared distance, so the margin is squared as well. On level
        // ground, a hit 3 metres away with margin 0.5 (0.25 < 9) moves to 2.5 metres; with margin
        // 4 (16 > 9) it stays, since the step would pass the start.
        if (margin > 0 && margin * margin < least)
            hitPoint += (from - to).Normalized * margin;
        return true;
    }

    /// <summary>Where a unit that is pushed toward a target lands; where it stood, if it can land nowhere on the way.</summary>
    public Vector3 CalcDisplaceLandingPosition(
        Vector3 from,
        Vector3 target,
        bool nonPeneratingWall,
        out bool wallHit,
        float margin
    )
    {
        wallHit = false;
        if (!nonPeneratingWall || !NavMeshDLLManager.Raycast(from, target, out var wall, NavMeshLevelType1))
            return IsWalkable(target) ? target : LandShortOf(target, from, margin);
        wallHit = true;
        // A wall's normal points out of the walkable area, so subtracting it moves the point
        // inward.
        return IsWalkable(wall.position) ? wall.position : wall.position - WallClearance * wall.normal;
    }

    static bool IsWalkable(Vector3 point) => NavMeshDLLManager.IsInMesh(point, NavMeshLevelType1);

    static Vector3? Crossing(Vector3 from, Vector3 to, Vector2 a, Vector2 b)
    {
        if (!MathUtil.CrossingDetection(from.X, from.Z, to.X, to.Z, a.X, a.Y, b.X, b.Y))
            return null;
        var point = Vector3.Zero;
        MathUtil.CalcIntersectPos(from.X, from.Z, to.X, to.Z, a.X, a.Y, b.X, b.Y, ref point);
        return point;
    }

    /// <summary>Steps back from the target, a metre at a time, to the last walkable ground before it.</summary>
    static Vector3 LandShortOf(Vector3 target, Vector3 from, float margin)
    {
        var (back, distance) = ((from - target).Normalized, Vector3.Distance(from, target));
        // A distance of 5 tries steps 1 to 4; one of 1 or less tries none, and the unit stays at
        // its start.
        for (int step = 1; step <= MostStepsBack && step < distance; step++)
        {
            var point = target + back * step;
            // The ray toward the target finds the edge beyond this point more finely than
            // whole-metre steps can. A negative margin counts as 0.
            if (IsWalkable(point) && NavMeshDLLManager.Raycast(point, target, out var edge, NavMeshLevelType1))
                return IsWalkable(edge.position) ? edge.position + back * MathF.Max(margin, 0) : point;
        }
        return from;
    }
}
