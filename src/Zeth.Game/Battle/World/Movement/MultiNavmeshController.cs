using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Geometry;
using static Zeth.Game.Battle.World.Movement.ZethMovementController;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.World.Movement;

/// <summary>The authority's planner, which turns orders and displacements into timed paths and broadcasts them.</summary>
public sealed class MultiNavmeshController : ZethSingleton<MultiNavmeshController>
{
    const float SteeringDegreesPerSecond = 60;

    /// <summary>A unit this near to an edge of the ground slides along it; from further off it walks up to it.</summary>
    const float EdgeContactDistance = 1;

    /// <summary>The share of the way to an edge that is left unwalked.</summary>
    const float EdgePullBack = 0.01f;

    /// <summary>A step this near to head-on into an edge does not slide.</summary>
    const float HeadOnDegrees = 7.5f;

    /// <summary>How far past an obstacle the ground is looked for, in steps, and how finely.</summary>
    const float LookPastSteps = 2;
    const float LookPastSpacing = 0.25f;

    /// <summary>The longest way round an obstacle that is taken, in straight lines to the ground past it.</summary>
    const float LongestDetour = 2;

    readonly ZethNavMeshPath path = new();

    static float Now => TimeScaleUtil.GetIngameTime();
    static float SteeringStep => SteeringDegreesPerSecond * Clock.Delta;

    /// <summary>Sends a unit from where it stands, at its own speed.</summary>
    public bool Walk(Unit unit, Vector3 to, bool forced) =>
        SendMove(0, 0, unit.param.id, unit.param.moveSpeed, unit.Owner.Position, to, forced);

    /// <summary>False when nothing was sent. A forced move ignores towers and cores.</summary>
    public bool SendMove(int handle, int moveSeq, int viewId, float speed, Vector3 from, Vector3 to, bool forced)
    {
        if (MovementOf(viewId) is not { } movement)
            return false;
        if (movement.IsDisplaceControl())
        {
            BendCharge(movement, moveSeq, viewId, from, to);
            return true;
        }
        if (speed == 0 || movement.IsDisplace())
            return false;
        if (!FindPath(from, to, forced ? NavMeshLevelType0 : NavMeshLevelType1))
        {
            MultiEventEmitter.Instance.StopCharacter(viewId, false);
            return false;
        }
        Span<MultiNavmeshVector3> points = stackalloc MultiNavmeshVector3[path.cornersLength];
        Stamp(path.corners, points, Now, speed, moveSeq);
        points[0] = new(from, Now, moveSeq);
        Send(viewId, MultiEventEmitter.PlannedPathFlags, points);
        return true;
    }

    /// <summary>Starts a knock-back, pull or dash. One without speed ends at once, where it began.</summary>
    public void SetDisplaceDestination(
        int viewId,
        Vector3 from,
        Vector3 target,
        float speed,
        bool nonPeneratingWall,
        bool uncontrollable
    )
    {
        if (MovementOf(viewId) is not { } movement)
            return;
        var (landing, arrival, wallHit) = (from, Now, false);
        if (speed > 0)
        {
            landing = uncontrollable ? FindLanding(from, target, nonPeneratingWall, out wallHit) : target;
            arrival += Vector3.Distance(from, landing) / speed;
        }
        movement.status = movement.status & ~FLAG_STOP | FLAG_DISPLACE;
        movement.wallhit = wallHit;
        if (!uncontrollable)
        {
            movement.status |= FLAG_DISPLACE_CONTROLL;
            (movement.startDisplacePosition, movement.targetDisplacePosition) = (from, landing);
            (movement.displaceSpeed, movement.endTime) = (speed, arrival);
        }
        Send(viewId, movement.status, new(from, Now), new(landing, arrival));
    }

    /// <summary>Steers a displacement a little toward a direction. That changes where it ends, not when.</summary>
    public void SetDisplaceControllDestination(int moveSeq, int viewId, Vector3 direction)
    {
        if (MovementOf(viewId) is not { } movement)
            return;
        var heading = (movement.targetDisplacePosition - movement.startDisplacePosition).Normalized;
        float delta = Scalar.DeltaAngle(
            TransformEx.Atan2Deg(heading.Z, heading.X),
            TransformEx.Atan2Deg(direction.Z, direction.X)
        );
        if (delta == 0)
            return;
        var position = movement.Owner.Position with { Y = 0 };
        var (sin, cos) = MathF.SinCos(MathF.CopySign(SteeringStep, delta) * MathF.PI / 180);
        var target = movement.targetDisplacePosition =
            position + Ground.Turn(movement.targetDisplacePosition - position, sin, cos);
        Send(viewId, movement.status, new(position, Now, moveSeq), new(target, movement.endTime, moveSeq));
    }

    public bool IsReachable(Vector3 from, Vector3 to) =>
        NavMeshDLLManager.CalculatePath(from, to, NavMeshLevelType0, path);

    /// <summary>Fills the points with the first corners, each with the time at which it is reached.</summary>
    internal static void Stamp(
        ReadOnlySpan<Vector3> corners,
        Span<MultiNavmeshVector3> points,
        float time,
        float speed,
        int moveSeq
    )
    {
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0)
                time += Ground.Distance(corners[i - 1], corners[i]) / speed;
            points[i] = new(corners[i], time, moveSeq);
        }
    }

    static ZethMovementController? MovementOf(int viewId) =>
        BattleDataManager.Instance.GetUnit(viewId)?.param.zethMovementController;

    static void Send(int viewId, int flags, params ReadOnlySpan<MultiNavmeshVector3> points) =>
        MultiEventEmitter.Instance.ProcessMove(viewId, points, points.Length, flags);

    static Vector3 FindLanding(Vector3 from, Vector3 target, bool wallsStop, out bool wallHit)
    {
        var obstacles = NavmeshObstacleManager.Instance;
        var landing = obstacles.CalcDisplaceLandingPosition(from, target, wallsStop, out wallHit, margin: 0);
        return obstacles.RaycastCheck(from, landing, out var crossing, margin: 0) ? crossing : landing;
    }

    /// <summary>A move order during a steerable displacement only turns it toward the destination.</summary>
    static void BendCharge(ZethMovementController movement, int moveSeq, int viewId, Vector3 from, Vector3 to)
    {
        var position = movement.Owner.Position;
        ref var target = ref movement.targetDisplacePosition;
        float turn = Ground.Side(position, target, to) > 0 ? -SteeringStep : SteeringStep;
        TransformEx.RotateAround(ref target, position, Vector3.Up, movement.Owner.EulerAngles.Y + turn);
        float arrival = Now + Ground.Distance(from, target) / movement.displaceSpeed;
        Send(viewId, MultiEventEmitter.PlannedPathFlags, new(from, Now, moveSeq), new(target, arrival, moveSeq));
    }

    /// <summary>
    /// Where a step that a player steers ends, on the ground that towers and cores leave free. From afar it walks up to
    /// what it runs into. At it, it walks round when there is ground past it within two steps and the way there is
    /// short, and else slides along it. None when it runs head-on into an edge at which the unit stands.
    /// </summary>
    public Vector3? SteerStep(Vector3 from, Vector3 step)
    {
        var target = from + step;
        if (step == Vector3.Zero || !NavMeshDLLManager.Raycast(from, target, out var edge, NavMeshLevelType1))
            return target;
        var toEdge = edge.position - from;
        if (toEdge.Length() > EdgeContactDistance)
            return edge.position - toEdge * EdgePullBack;
        if (FindWayRound(from, step, toEdge.Length()) is { } beyond)
            return beyond;

        // The normal points off the ground.
        var heading = step.Normalized;
        if (TransformEx.Angle2DDeg(heading, edge.normal) < HeadOnDegrees)
            return null;
        var slide = from + (step - Vector3.Dot(step, edge.normal) * edge.normal).Normalized * step.Length();
        // A slide that meets another edge, as at a corner, ends there rather than beyond it.
        return NavMeshDLLManager.Raycast(from, slide, out var next, NavMeshLevelType1)
            ? next.position - (next.position - from) * EdgePullBack
            : slide;
    }

    /// <summary>
    /// The far end of the ground that the step's line crosses past an obstacle, within reach, when the way to it is
    /// not much longer than the straight line: so round a tower, a core or a rock, but not a wall that only a long
    /// way leads round.
    /// </summary>
    Vector3? FindWayRound(Vector3 from, Vector3 step, float edgeDistance)
    {
        float length = step.Length();
        var heading = step / length;
        int tries = (int)(LookPastSteps * length / LookPastSpacing);
        float past = 0;
        for (int i = 1; i <= tries; i++)
        {
            float distance = edgeDistance + i * LookPastSpacing;
            if (NavMeshDLLManager.IsInMesh(from + heading * distance, NavMeshLevelType1))
                past = distance;
            else if (past > 0)
                break;
        }
        if (past == 0)
            return null;
        var beyond = from + heading * past;
        return
            NavMeshDLLManager.CalculatePath(from, beyond, NavMeshLevelType1, path)
            && PathLength() <= LongestDetour * past
            ? beyond
            : null;
    }

    float PathLength()
    {
        float length = 0;
        for (int i = 1; i < path.cornersLength; i++)
            length += Ground.Distance(path.corners[i - 1], path.corners[i]);
        return length;
    }

    bool FindPath(Vector3 from, Vector3 to, NavMeshDLLManager.NavMeshLevelType level) =>
        NavMeshDLLManager.CalculatePath(from, to, level, path)
        || (
            NavMeshDLLManager.SamplePosition(to, out var nearest, NavMeshLevelType1)
            && NavMeshDLLManager.CalculatePath(from, nearest.position, level, path)
        );
}
