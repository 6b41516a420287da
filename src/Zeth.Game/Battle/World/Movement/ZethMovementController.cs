using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Core.Clocks;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.World.Movement;

/// <summary>Replays a unit's timed path against the battle clock, so that all participants show it in the same place.</summary>
public abstract class ZethMovementController : Component
{
    public const int FLAG_STOP = 1;
    public const int FLAG_DISPLACE = 2;

    /// <summary>The displacement can be steered.</summary>
    public const int FLAG_DISPLACE_CONTROLL = 4;

    /// <summary>A local move input whose points have not arrived yet.</summary>
    readonly record struct MoveWaitInfo(int moveSeq, Vector3 dir);

    readonly Queue<MoveWaitInfo> moveSeqQueue = [];
    int moveSeqQueueWait;
    float lastMoveTime;

    public int status;
    public MultiNavmeshVector3[] wayList = new MultiNavmeshVector3[ZethNavMeshPath.MostCorners];
    public int wayListCount;

    /// <summary>The index of the point that the unit last reached.</summary>
    public int currentWaypoint;
    public Vector3 nextpoint;
    public Vector3 finalDestination;
    public float destinationTime;
    public float stopTime;

    /// <summary>When the path last began or ended.</summary>
    public float lastSetPointsTime;
    public Vector3 nextForward;

    /// <summary>Belongs to the local player's virtual pad.</summary>
    public Vector3 lastDirection;

    // A steerable displacement.
    public Vector3 startDisplacePosition;
    public Vector3 targetDisplacePosition;
    public float displaceSpeed;
    public float endTime;

    /// <summary>The running displacement ends at a wall.</summary>
    public bool wallhit;

    protected Unit unit { get; private set; } = null!;

    protected static float Now => TimeScaleUtil.GetIngameTime();

    public bool IsStop() => (status & FLAG_STOP) != 0;

    public bool IsDisplace() => (status & FLAG_DISPLACE) != 0;

    public bool IsDisplaceControl() => (status & FLAG_DISPLACE_CONTROLL) != 0;

    public void SetStatus(int flags) => status = flags;

    public void ClientDisplaceCheck() => status &= ~FLAG_DISPLACE;

    public void SetPoints(List<MultiNavmeshVector3> points)
    {
        if (points.Count == 0)
            return;
        if (wayList.Length < points.Count)
            wayList = new MultiNavmeshVector3[points.Count];
        points.CopyTo(wayList);
        (wayListCount, currentWaypoint) = (points.Count, 0);
        (finalDestination, destinationTime) = (points[^1].Position, points[^1].time);
        status &= ~FLAG_STOP;
        lastSetPointsTime = Now;
        Move();
    }

    /// <summary>Slows the replay until the points of this input arrive, the more the further it turns away.</summary>
    public void WaitMoveSeq(int moveSeq, Vector3 direction)
    {
        if (moveSeq != 0)
            moveSeqQueue.Enqueue(new(moveSeq, direction.Normalized));
    }

    public void Clear()
    {
        wayListCount = 0;
        Stop();
    }

    public void SetPosition(Vector3 position)
    {
        Enabled = true;
        Owner.Position = position;
        Clear();
    }

    /// <summary>Where the path puts the unit some seconds from now; where it stands, if the path does not last so long.</summary>
    public Vector3 AfterPoint(float seconds)
    {
        float time = Now + seconds;
        for (int i = 1; i < wayListCount; i++)
        {
            var (from, to) = (wayList[i - 1], wayList[i]);
            if (to.time > time)
                return from.time == to.time || time < from.time ? Owner.Position : Between(from, to, time);
        }
        return Owner.Position;
    }

    /// <summary>One step of the replay. It passes one point at most, so late points are each stood on exactly.</summary>
    public void Move()
    {
        if (IsStop() || CheckAndStopCharacter())
            return;
        if (currentWaypoint + 1 >= wayListCount)
        {
            Stop();
            return;
        }
        var (from, to) = (wayList[currentWaypoint], wayList[currentWaypoint + 1]);
        var direction = (to.Position - from.Position).Normalized;
        float time = ReplayTime(from.moveSeq, direction);
        if (time >= to.time)
            Reach(to);
        else if (to.time != from.time)
            Advance(from, to, direction, time);
    }

    public virtual void Stop()
    {
        ForgetInputs();
        status &= ~(FLAG_DISPLACE | FLAG_DISPLACE_CONTROLL);
        ComeToRest();
    }

    /// <summary>True when the step is to be skipped, because the unit has been stopped.</summary>
    protected virtual bool CheckAndStopCharacter() => false;

    /// <summary>True when the unit came to rest where it may not.</summary>
    protected virtual bool CheckAndSetPosition() => false;

    protected override void OnCreate() => (unit, lastMoveTime) = (Owner.Get<Unit>()!, Now);

    protected override void OnFixedStep() => Move();

    protected void ForgetInputs()
    {
        moveSeqQueue.Clear();
        moveSeqQueueWait = 0;
        lastSetPointsTime = Now;
    }

    protected void ComeToRest()
    {
        status |= FLAG_STOP;
        stopTime = Now;
        CheckAndSetPosition();
    }

    static Vector3 Between(MultiNavmeshVector3 from, MultiNavmeshVector3 to, float time) =>
        from.Position.LerpTo(to.Position, (time - from.time) / (to.time - from.time));

    float ReplayTime(int moveSeq, Vector3 direction)
    {
        while (moveSeqQueue.TryPeek(out var pending))
        {
            if (moveSeq != 0 && moveSeq < pending.moveSeq)
            {
                float agreement = Vector3.Dot(direction, pending.dir) * 0.5f + 0.5f;
                return lastMoveTime + agreement / ++moveSeqQueueWait * (Now - lastMoveTime);
            }
            moveSeqQueue.Dequeue();
            moveSeqQueueWait = 0;
        }
        return Now;
    }

    void Reach(MultiNavmeshVector3 point)
    {
        Owner.Position = point.Position;
        if (++currentWaypoint + 1 >= wayListCount)
            Stop();
    }

    void Advance(MultiNavmeshVector3 from, MultiNavmeshVector3 to, Vector3 direction, float time)
    {
        (nextpoint, nextForward) = (to.Position, direction);
        var position = Between(from, to, time);
        if (IsDisplaceControl() && !NavMeshDLLManager.IsInMesh(position, NavMeshLevelType1))
        {
            Stop();
            return;
        }
        (Owner.Position, lastMoveTime) = (position, time);
        bool keepsFacing = IsDisplace() && !IsDisplaceControl();
        if (!keepsFacing && direction != Vector3.Zero)
            unit.LookAt(nextpoint, false);
    }
}
