using System.Runtime.InteropServices;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.Characters;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.World.Movement;

// Detours: one candidate swings around the blockers to the left and one to the right.
public sealed partial class FlockingAI
{
    const int Left = 1;
    const int Right = -1;
    const int MostRoutePoints = 51;
    const int TurnStep = 10;
    const int WidestTurn = 270;

    /// <summary>Blockers count as this many times their size, so that detours pass them with room to spare.</summary>
    const float BlockerWidening = 3;

    /// <summary>A choice of side is kept for this long, so that a unit does not dither.</summary>
    const float SideMemorySeconds = 1;
    const float LeftMustSave = 0.05f;

    /// <summary>How far short of the edge of the ground a unit stops that backs away toward it.</summary>
    const float EdgeClearance = 0.1f;

    // With room for the mover's own position and the destination.
    readonly List<Vector3> leftRoute = new(MostRoutePoints + 2);
    readonly List<Vector3> rightRoute = new(MostRoutePoints + 2);

    /// <summary>A champion that heads for a far target may count every unit as in reach.</summary>
    readonly List<AIObject> blockers = new(AIServer.UsualRecords);

    static Vector3 DestinationOf(AIObject mover) =>
        !IsPlayed(mover)
            ? mover.finalDestination
            : mover.unit.param.attackTarget?.Position ?? mover.movementController!.finalDestination;

    static bool MeshCheck(Vector3 point) => NavMeshDLLManager.IsInMesh(point, NavMeshLevelType0);

    static bool CrossesEdge(Vector3 from, Vector3 to) => NavMeshDLLManager.Raycast(from, to, out _, NavMeshLevelType0);

    static bool IsInTheWay(AIObject blocker, Vector3 start, Vector3 heading) =>
        Ground.IsInTheWay(start, heading, blocker.position, SizeOf(blocker), BlockerWidening);

    static float ToFiveDecimals(float value) => (int)(value * 100000) * 0.00001f;

    static void SendMove(AIObject mover, List<Vector3> route)
    {
        float speed = mover.unit.param.moveSpeed;
        if (speed <= 0)
            return;
        LeadToDestination(mover, route);
        route.Insert(0, mover.position);
        Span<MultiNavmeshVector3> points =
            stackalloc MultiNavmeshVector3[Math.Min(route.Count, ZethNavMeshPath.MostCorners)];
        MultiNavmeshController.Stamp(CollectionsMarshal.AsSpan(route), points, Now, speed, moveSeq: 0);

        if (!IsPlayed(mover))
            mover.unit.SetTarget(null, false);
        mover.Wait(RestSeconds);
        mover.lastActionTime = mover.lastMoveTime = Now;
        if (mover.IsChampion)
            (mover.avoTarget, mover.avoTargetPosition) = (mover.moveTarget, mover.moveTarget?.position ?? default);
        mover.unit.param.isAiMove = true;
        MultiEventEmitter.Instance.ProcessMove(mover.unit.param.id, points, points.Length);
    }

    static void LeadToDestination(AIObject mover, List<Vector3> route)
    {
        var (last, destination) = (route[^1], DestinationOf(mover));
        if (CrossesEdge(last, destination))
            return;
        var end = destination;
        if (mover.moveTarget is { } target)
        {
            end -= Ground.Direction(last, destination) * StandOff(mover, target);
            if (Ground.DistanceSquared(last, destination) <= Ground.DistanceSquared(end, destination))
            {
                // The stand-off point lies behind the last point, off the way that was checked: the unit backs away
                // from the target only as far as the ground reaches.
                route.RemoveAt(route.Count - 1);
                end = WithinGround(route.Count > 0 ? route[^1] : mover.position, end) ?? last;
            }
        }
        route.Add(end);
    }

    /// <summary>The point, or where the straight walk to it leaves the ground, a little short of the edge.</summary>
    static Vector3? WithinGround(Vector3 from, Vector3 to)
    {
        if (!NavMeshDLLManager.Raycast(from, to, out var edge, NavMeshLevelType0))
            return to;
        var reached = edge.position - Ground.Direction(from, to) * EdgeClearance;
        return Ground.Distance(from, edge.position) > EdgeClearance && MeshCheck(reached) ? reached : null;
    }

    List<Vector3> MakeRoute(AIObject mover, Vector3 start)
    {
        bool isLeftFree = Calculate(mover, start, Left, leftRoute, out float leftCost);
        bool isRightFree = Calculate(mover, start, Right, rightRoute, out float rightCost);
        if (isLeftFree != isRightFree)
            return isLeftFree ? leftRoute : rightRoute;
        if (Now - mover.avotime > SideMemorySeconds)
            (mover.avoDirectionLeft, mover.avotime) = (rightCost - leftCost >= LeftMustSave, Now);
        return mover.avoDirectionLeft ? leftRoute : rightRoute;
    }

    /// <summary>Builds one candidate; false when it is blocked. Its cost is the sum of its squared legs.</summary>
    bool Calculate(AIObject mover, Vector3 start, int side, List<Vector3> route, out float cost)
    {
        route.Clear();
        cost = 0;
        var (point, destination) = (start, DestinationOf(mover));
        while (route.Count < MostRoutePoints && side * Ground.Side(start, destination, point) >= 0)
        {
            if (CrossesEdge(point, destination))
                return false;
            var heading = Ground.Direction(point, destination);
            if (GetNearestHitObject(mover, point, Ground.Distance(point, destination), heading) is not { } blocker)
                break;
            if (StepAround(blocker, point, heading, side) is not { } next || !IsWalkable(mover, route, point, next))
                return false;
            route.Add(next);
            cost += Ground.DistanceSquared(point, next);
            point = next;
        }
        return true;
    }

    /// <summary>
    /// Whether the next point and the leg to it lie on the ground. Both ends of a leg can be on the ground while the leg
    /// cuts across a corner of its edge. The first leg is walked from where the mover stands, which a back-off does not
    /// start from.
    /// </summary>
    static bool IsWalkable(AIObject mover, List<Vector3> route, Vector3 point, Vector3 next) =>
        MeshCheck(next) && !CrossesEdge(route.Count == 0 ? mover.position : point, next);

    /// <summary>Turns away until none of the <see cref="blockers"/> that are as near as this one is in the way.</summary>
    Vector3? StepAround(AIObject blocker, Vector3 point, Vector3 heading, int side)
    {
        float reachSquared = Ground.DistanceSquared(point, blocker.position);
        for (int degrees = TurnStep; degrees <= WidestTurn; degrees += TurnStep)
        {
            var turned = Ground.Turn(heading, side * TransformEx.Sin(degrees), TransformEx.Cos(degrees));
            turned = new(ToFiveDecimals(turned.X), 0, ToFiveDecimals(turned.Z));
            if (IsFree(point, turned, reachSquared))
                return point + turned * MathF.Sqrt(reachSquared);
        }
        return null;
    }

    bool IsFree(Vector3 point, Vector3 heading, float reachSquared)
    {
        foreach (var other in blockers)
        {
            if (Ground.DistanceSquared(point, other.position) <= reachSquared && IsInTheWay(other, point, heading))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The nearest unit in the way; it leaves all that might be, in any direction, in <see cref="blockers"/>. Pawns avoid
    /// only what stands still, champions everyone.
    /// </summary>
    AIObject? GetNearestHitObject(AIObject mover, Vector3 start, float distance, Vector3 heading)
    {
        blockers.Clear();
        AIObject? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var other in aiList)
        {
            float distanceSquared = Ground.DistanceSquared(start, other.position);
            if (MathF.Sqrt(distanceSquared) > distance || other == mover || other == mover.moveTarget)
                continue;
            if (other.IsMoving && !mover.IsChampion && other.type != CharacterType.CharacterTypeObstacle)
                continue;
            blockers.Add(other);
            if (distanceSquared < least && IsInTheWay(other, start, heading))
                (nearest, least) = (other, distanceSquared);
        }
        return nearest;
    }
}
