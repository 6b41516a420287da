using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Battle.World.Movement;

/// <summary>The authority's movement: it also ends displacements, and keeps players out of cores and other units.</summary>
public sealed class ZethMovementControllerServer : ZethMovementController
{
    /// <summary>How far a unit that is moved by hand may walk into a core before it is stopped.</summary>
    const float WalkingAllowance = 1;
    const float ResumeInterval = 1;
    const float NeighbourRange = 1;
    const int MostNeighbours = 50;
    const int NeighbourKinds =
        AIObject.CharacterTypeMinion | AIObject.CharacterTypeChampion | AIObject.CharacterTypeMonster;

    /// <summary>A neighbour that is closer than this cannot be stepped around.</summary>
    const float OverlapSquared = 0.25f;

    /// <summary>Placing a unit stops it, which checks its place again; this ends that loop.</summary>
    const float SettledSquared = 0.01f;

    /// <summary>How far past the edge of the ground a unit that fell short of it is set down.</summary>
    const float GroundClearance = 0.01f;

    /// <summary>A sidestep is running, after which the unit goes on to <see cref="avoidanceDist"/>.</summary>
    public bool avoidanceDistFlag;
    Vector3 avoidanceDist;
    float lastAvoidanceMoveTime;

    public override void Stop()
    {
        ForgetInputs();
        unit.param.isManualMove = false;
        if (unit.param.isAiMove)
            unit.param.chasingAttackTargetRemainingTime = 0;
        unit.param.isAiMove = false;

        bool wasDisplaced = IsDisplace();
        if (wasDisplaced)
            EndDisplacement();
        if (IsDisplaceControl())
        {
            status &= ~FLAG_DISPLACE_CONTROLL;
            SlamIntoWall();
        }
        else if (!wasDisplaced && ResumeAfterSidestep())
            return;
        ComeToRest();
        if (wasDisplaced)
            SetDownOnGround();
    }

    public bool CollisionCheck() => CollisionCheck(out _, out _, WalkingAllowance);

    /// <summary>False when the unit is boxed in, or inside a core; then x and z are the nearest place outside it.</summary>
    public bool CollisionCheck(out float x, out float z, float allowance)
    {
        var registry = BattleDataManager.Instance;
        bool isInCore =
            IsInside(registry.blueCore, allowance, out var outside)
            || IsInside(registry.redCore, allowance, out outside);
        (x, z) = (outside.X, outside.Z);
        return !isInCore && (allowance <= 0 || !unit.IsChampion || FindWayPastNeighbours());
    }

    protected override bool CheckAndStopCharacter()
    {
        if (!unit.param.isManualMove || IsDisplace() || CollisionCheck())
            return false;
        MultiEventEmitter.Instance.StopCharacterOnMaster(unit.param.id, false);
        return true;
    }

    protected override bool CheckAndSetPosition()
    {
        if (CollisionCheck(out float x, out float z, allowance: 0))
            return false;
        var outside = new Vector3(x, 0, z);
        if (Vector3.DistanceSquared(Owner.Position, outside) >= SettledSquared)
            MultiEventEmitter.Instance.SetPosition(unit.param.id, outside, noEffect: true);
        return true;
    }

    /// <summary>
    /// A flight may cross ground that nobody can walk, and a death or another push may cut it short there; the unit
    /// then comes down at the nearest walkable point instead of standing off the mesh for good.
    /// </summary>
    void SetDownOnGround()
    {
        var position = Owner.Position;
        if (
            NavMeshDLLManager.IsInMesh(position, NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType0)
            || !NavMeshDLLManager.SamplePosition(
                position,
                out var nearest,
                NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType0
            )
        )
            return;
        var ground = nearest.position + (nearest.position - position).Normalized * GroundClearance;
        MultiEventEmitter.Instance.SetPosition(unit.param.id, ground with { Y = position.Y }, noEffect: true);
    }

    void EndDisplacement()
    {
        status &= ~FLAG_DISPLACE;
        if (wallhit)
            SlamIntoWall();
        wallhit = false;
        unit.OnEndedDisplace();
    }

    void SlamIntoWall()
    {
        if (!unit.param.isRevive)
            AdditionalInvocation.Instance.CheckInvocationAll(InvokeCondition.InvokeConditionOnKabeDon, unit);
    }

    bool ResumeAfterSidestep()
    {
        bool resumes = avoidanceDistFlag && Now - lastAvoidanceMoveTime > ResumeInterval;
        avoidanceDistFlag = false;
        if (!resumes)
            return false;
        lastAvoidanceMoveTime = Now;
        MultiNavmeshController.Instance.Walk(unit, avoidanceDist, forced: false);
        return true;
    }

    bool IsInside(SceneObject? core, float allowance, out Vector3 outside)
    {
        outside = default;
        if (core?.Get<Unit>() is not { } coreUnit)
            return false;
        float radius = coreUnit.param.size - allowance;
        var away = Owner.Position - core.Position;
        if (away.LengthSquared() >= radius * radius)
            return false;
        outside = core.Position + away.Normalized * radius;
        return true;
    }

    bool FindWayPastNeighbours()
    {
        if (AIServer.Instance?.checkList.GetValueOrDefault(Owner.Id) is not { isInvokeAI: false } self)
            return true;
        self.GetNearest(NeighbourKinds, AIObject.EnemyType.EnemyTypeAll, MostNeighbours, NeighbourRange);
        // A relative input leaves its whole length here until the first step of its walk; the look-ahead and the
        // sidestep are measured in steps of one metre.
        var forward = Ground.Direction(Vector3.Zero, nextForward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        return !IsBlocked(self, forward) || Sidestep(self, right) || Sidestep(self, -right);
    }

    bool Sidestep(AIObject self, Vector3 step)
    {
        if (IsBlocked(self, step))
            return false;
        (avoidanceDistFlag, avoidanceDist) = (true, finalDestination);
        MultiEventEmitter.Instance.MoveCharacterRelativeOnMaster(0, unit.param.id, step, manualInput: false);
        return true;
    }

    bool IsBlocked(AIObject self, Vector3 direction)
    {
        var position = Owner.Position;
        for (int i = 0; i < self.nearestResultListLength; i++)
        {
            var other = self.nearestResultList[i];
            if (
                other != self
                && Vector3.DistanceSquared(other.position, position) >= OverlapSquared
                && Ground.IsInTheWay(position, direction, other.position, other.unit.param.size, widening: 1)
            )
                return true;
        }
        return false;
    }
}
