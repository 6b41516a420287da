using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.BuiltIn;

// The march along the lane.
public sealed partial class MinionAI
{
    /// <summary>A pawn turns to the next waypoint this far before the one that it heads for.</summary>
    const float CornerCut = 4;
    const float CheckpointReach = 3;

    // Values of currPointIndex.
    const int NoCheckpoint = -1;
    const int PastLastCheckpoint = -2;

    /// <summary>Those of the pawn's side and lane, from <see cref="Reset"/>.</summary>
    AIWayPoint[] wayPoints = [];

    /// <summary>The waypoint that the pawn marches to. It never goes back.</summary>
    public int currentWayPointIndex { get; private set; }

    /// <summary>The checkpoint of its current lane that the pawn has got to, counted from blue.</summary>
    public int currPointIndex { get; private set; } = NoCheckpoint;

    public override void LaneChangeTrigger(LaneType newLane)
    {
        var checkpoints = o.server.CheckpointsOf(o.currentLane);
        float shortest = float.MaxValue;
        for (int i = 0; i < checkpoints.Length; i++)
        {
            float distance = o.DistanceTo(checkpoints[i].Position);
            if (distance < shortest)
                (currPointIndex, shortest) = (i, distance);
        }
    }

    /// <summary>Advances <see cref="currPointIndex"/> when the pawn has reached that checkpoint.</summary>
    public void NeoNextLanePoints()
    {
        var checkpoints = o.server.CheckpointsOf(o.currentLane);
        bool isBlue = o.etype == TeamType.TeamTypeBlue;
        if (currPointIndex == NoCheckpoint)
            currPointIndex = isBlue ? 0 : checkpoints.Length - 1;
        if (IsOnLane() && o.DistanceTo(checkpoints[currPointIndex].Position) <= CheckpointReach)
            currPointIndex += isBlue ? 1 : -1;
        if (!IsOnLane())
            currPointIndex = PastLastCheckpoint;

        bool IsOnLane() => currPointIndex >= 0 && currPointIndex < checkpoints.Length;
    }

    /// <summary>The enemy core, unless a standing enemy tower is nearer.</summary>
    public AIObject? FindNearEnemyTower()
    {
        var nearest = o.server.CoreOf(o.EnemyTeam);
        foreach (var tower in o.server.TowersOf(o.EnemyTeam))
        {
            if (!tower.isDead() && (nearest is null || o.DistanceTo(tower.position) < o.DistanceTo(nearest.position)))
                nearest = tower;
        }
        return nearest;
    }

    void CalcCurrentCrossPoint()
    {
        int index = currentWayPointIndex;
        var from = index == 0 ? o.homePoint : wayPoints[index - 1].position;
        var to = wayPoints[index].position;
        var leg = (to - CornerCut * (to - from).Normalized - from) with { Y = 0 };
        float progress = Vector3.Dot(leg, o.position - from) / leg.LengthSquared();
        if (progress >= 1 || index == 0)
            currentWayPointIndex = Math.Min(index + 1, wayPoints.Length - 1);
    }

    void DefaultMoveLane() => Move(wayPoints[currentWayPointIndex].position, null, Pause);
}
