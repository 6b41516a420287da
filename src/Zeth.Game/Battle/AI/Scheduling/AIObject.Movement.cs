using Zeth.Game.Battle.World.Movement;
using static Zeth.Game.MasterData.Stages.LaneType;

namespace Zeth.Game.Battle.AI.Scheduling;

// Orders that go through local avoidance, what that keeps for each unit, and the walk along a lane.
public sealed partial class AIObject
{
    /// <summary>Set while the unit takes part in local avoidance.</summary>
    public FlockingAI? flockingAI;
    public ZethMovementControllerServer? movementController;

    public Vector3 finalDestination;
    public Vector3 nextPoint;

    /// <summary>The unit that it walks towards.</summary>
    public AIObject? moveTarget;
    public AIObject? lastAttackTarget;
    public AIObject? avoidanceTarget;

    // The move target, and where it stood, when the last detour was sent.
    public AIObject? avoTarget;
    public Vector3 avoTargetPosition;

    // When a side to pass on was last chosen, and which.
    public float avotime;
    public bool avoDirectionLeft;

    /// <summary>When it was registered.</summary>
    public float popTime;

    /// <summary>When its way was last checked for blockers.</summary>
    public float lastavotime;
    public float lastAttackTime;
    public float lastBackTime;
    public float lastMoveTime;
    public float lastActionTime;

    public AIWayPoint[] wayPoints = [];
    public int nextWayPointIndex;

    public bool IsMoving => movementController?.IsStop() == false;

    public bool Move(Vector3 to, AIObject? target, float wait) =>
        !(IsChampion && movementController?.IsDisplaceControl() == true)
        && server.flockingAI.SetFinalDestination(this, target, to, wait);

    public bool Attack(AIObject target) => server.flockingAI.Attack(this, target);

    /// <summary>Aims at the active waypoint after the nearest checkpoint of the unit's own lane.</summary>
    public void CalcNextWaypoint()
    {
        wayPoints = server.WaypointsOf(etype, baseLane is LaneTypeTop or LaneTypeBot ? baseLane : LaneTypeMid);
        int checkpoints = wayPoints.Length - 1;
        nextWayPointIndex = checkpoints > 0 ? NearestCheckpoint(checkpoints) + 1 : 0;
        for (int i = nextWayPointIndex; i < checkpoints; i++)
        {
            if (!wayPoints[i].active)
                continue;
            nextWayPointIndex = i;
            return;
        }
    }

    /// <summary>Leaves local avoidance.</summary>
    public void OnDestroy()
    {
        flockingAI?.RemoveAI(this);
        flockingAI = null;
    }

    int NearestCheckpoint(int count)
    {
        int best = 0;
        for (int i = 1; i < count; i++)
        {
            if (wayPoints[i].active && DistanceTo(wayPoints[best].position) >= DistanceTo(wayPoints[i].position))
                best = i;
        }
        return best;
    }

    void JoinLocalAvoidance()
    {
        flockingAI = server.flockingAI;
        flockingAI.AddAI(this);
    }

    void ResetMovement()
    {
        movementController = obj?.Get<ZethMovementControllerServer>();
        finalDestination = Vector3.One;
        moveTarget = lastAttackTarget = avoidanceTarget = avoTarget = null;
        popTime = lastavotime = lastAttackTime = lastBackTime = Now;
        avotime = lastMoveTime = nextWayPointIndex = 0;
        avoDirectionLeft = false;
    }
}
