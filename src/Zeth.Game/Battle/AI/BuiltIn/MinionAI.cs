/*
 * Decides what a pawn does at each thought. Next first advances the waypoint, then Logic tries its
 * steps in order until one answers true, so their order is the pawn's priority. The steps end in
 * Attack, which aims and waits, or in Move, towards a target or the next waypoint. The locked
 * target is the state that links thoughts: an out-of-range aggressor sets it, and the first step
 * of the next thought reads it. Reset must run before Next, which does nothing without waypoints.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.MasterData.Characters;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.AI.BuiltIn;

/// <summary>A pawn: it defends its allies, else fights the nearest enemy of the first kind in sight, else marches.</summary>
public sealed partial class MinionAI(AIObject pawn) : BuiltInAI(pawn)
{
    const float TargetLockingTime = 3;
    const float SightDistance = 10;
    const float DefenceDistance = 8;
    const int MostAggressorsSeen = 20;
    const float AggressionSeconds = 2;
    const float ChasePause = 0.1f;

    /// <summary>How far from its lane a pawn follows a locked target.</summary>
    const float LeashDistance = 10;

    /// <summary>
    /// Leaves out the core, which has a search step of its own.
    /// </summary>
    const int Fighters = AIObject.CharacterTypeMinion | AIObject.CharacterTypeChampion | AIObject.CharacterTypeTower;

    /// <summary>The attacks on allies that a pawn answers, the most urgent first.</summary>
    static readonly (CharacterType Enemy, CharacterType Ally)[] Provocations =
    [
        (CharacterTypeChampion, CharacterTypeChampion),
        (CharacterTypeMinion, CharacterTypeChampion),
        (CharacterTypeMinion, CharacterTypeMinion),
        (CharacterTypeTower, CharacterTypeMinion),
        (CharacterTypeChampion, CharacterTypeMinion),
    ];

    // An aggressor that is out of range is followed for a while, whatever else comes near.
    AIObject? lockedTargetAIObject;
    /// <summary>
    /// Compared with the target's present id, so the lock lapses once that record stands for
    /// another unit.
    /// </summary>
    int lockedTargetUnitId;
    float lockedTargetSettingTime;

    public override void Reset()
    {
        wayPoints = o.server.WaypointsOf(o.etype, o.baseLane);
        (currentWayPointIndex, currPointIndex) = (0, NoCheckpoint);
        (lockedTargetAIObject, lockedTargetUnitId, lockedTargetSettingTime) = (null, 0, 0);
    }

    bool HasLeftLane => o.laneCounter == 0 && o.DistanceTo(o.lastLeaveLanePoint) >= LeashDistance;

    /// <summary>
    /// The end is exclusive: a hit at 10 s with a 2 s window counts until just before 12 s.
    /// </summary>
    public static bool IsAITargetWithinTime(in AITarget record, float effectiveTime) =>
        !record.isNull && BattleTime < record.lastTime + effectiveTime;

    public bool IsAITargetWithinRangeAndTime(in AITarget record, float range, float effectiveTime) =>
        IsAITargetWithinTime(record, effectiveTime)
        && record.targetObj.isEnable
        && o.DistanceTo(record.targetObj.position) <= range;

    public override void Next()
    {
        if (wayPoints.Length == 0)
            return;
        // Comes before Logic, whose marching steps head for the waypoint chosen here.
        CalcCurrentCrossPoint();
        Logic();
    }

    protected override bool Attack(AIObject target)
    {
        if (o.IsMoving)
            Channel.StopCharacterOnMaster(o.param.id, includeDisplace: false);
        Aim(target);
        // If aiming left the unit without a target, false lets Logic try its next step, and no
        // attack wait is set.
        if (o.param.attackTarget is null)
            return false;
        o.finalDestination = o.position;
        o.lastAttackTarget = target;
        o.lastAttackTime = o.lastActionTime = BattleTime;
        WaitForNextAttack();
        return true;
    }

    // Each step answers whether it has settled this thought.
    bool Logic() =>
        LogicCheckAndAttackTarget()
        || LogicSearchEnemyWithin10m()
        || LogicSearchTargetAttackingAlliedUnit()
        || TryAttackNearest(AIObject.CharacterTypeMinion)
        || TryAttackNearest(AIObject.CharacterTypeTower)
        || LogicSearchCore()
        || TryAttackNearest(AIObject.CharacterTypeChampion);

    bool LogicCheckAndAttackTarget()
    {
        if (lockedTargetAIObject is not { } locked)
            return false;
        bool holds =
            BattleTime - lockedTargetSettingTime <= TargetLockingTime
            && locked.param.id == lockedTargetUnitId
            && !locked.isDead();
        // Being off the lane isn't enough: the pawn must also be at least LeashDistance from where
        // it last left it.
        if (holds && HasLeftLane)
        {
            SetLockedTarget(null);
            DefaultMoveLane();
            return true;
        }
        // Passing false keeps the first lock time, so a chase can't prolong itself: a lock set at
        // 10 s holds to 13 s at most.
        if (holds && TryAttackTarget(locked, isSettingTarget: false))
            return true;
        SetLockedTarget(null);
        return false;
    }

    bool LogicSearchEnemyWithin10m()
    {
        // An enemy in sight, the core included, answers false so that the later steps choose among
        // the targets.
        if (o.NearestEnemy(Fighters | AIObject.CharacterTypeCore, SightDistance) is not null)
            return false;
        DefaultMoveLane();
        return true;
    }

    bool LogicSearchTargetAttackingAlliedUnit()
    {
        var enemies = o.GetNearest(Fighters, isEnemy: true, MostAggressorsSeen, DefenceDistance);
        // The pair's rank outweighs distance; only the first matching enemy of each pair is tried.
        foreach (var (enemy, ally) in Provocations)
        {
            if (TryAttackTarget(SearchTargetAttackingAlly(enemies, enemy, ally), isSettingTarget: true))
                return true;
        }
        return false;
    }

    bool LogicSearchCore()
    {
        var core = o.NearestEnemy(AIObject.CharacterTypeCore, SightDistance);
        if (core is null || !core.isDead())
            return TryAttackTarget(core, isSettingTarget: false);
        // A dead core still settles the thought: the checkpoint snaps to the nearest one and the
        // pawn marches on.
        LaneChangeTrigger(o.currentLane);
        DefaultMoveLane();
        return true;
    }

    AIObject? SearchTargetAttackingAlly(ReadOnlySpan<AIObject> enemies, CharacterType enemyType, CharacterType allyType)
    {
        foreach (var enemy in enemies)
        {
            // Each enemy keeps separate records of its last hits on champions and on minions.
            var hit = allyType == CharacterTypeChampion ? enemy.lastAttackDamageChara : enemy.lastAttackDamageMinion;
            if (enemy.type == enemyType && enemy.etype != o.etype && IsAITargetWithinTime(hit, AggressionSeconds))
                return enemy;
        }
        return null;
    }

    bool TryAttackNearest(int kind) => TryAttackTarget(o.NearestEnemy(kind, SightDistance), isSettingTarget: false);

    bool TryAttackTarget(AIObject? target, bool isSettingTarget)
    {
        if (target is null || target.isDead() || target.etype == o.etype || !target.unit.IsVisible(o.etype))
            return false;
        if (IsInAttackRange(target))
        {
            SetLockedTarget(null);
            return Attack(target);
        }
        // Only provocations lock; the lock is set before moving, so it stays even if Move fails.
        if (isSettingTarget)
            SetLockedTarget(target);
        return Move(target.position, target, ChasePause);
    }

    void SetLockedTarget(AIObject? target) =>
        (lockedTargetAIObject, lockedTargetUnitId, lockedTargetSettingTime) = target is null
            ? (null, -1, -1)
            : (target, target.param.id, BattleTime);

    bool Move(Vector3 destination, AIObject? target, float waitSec)
    {
        // A unit that can't move answers false, leaving later steps a chance to find something
        // within attack range.
        if (!o.unit.IsMovable(skillMoveCheck: true))
            return false;
        o.moveTarget = target;
        return o.Move(destination, target, waitSec);
    }
}
