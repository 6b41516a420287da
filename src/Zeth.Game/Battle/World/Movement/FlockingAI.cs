using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.BattleNet.Events;

namespace Zeth.Game.Battle.World.Movement;

/// <summary>Keeps the units that the computer moves from walking through each other. Its times are on the AI clock.</summary>
public sealed partial class FlockingAI
{
    /// <summary>The AI leaves a champion alone for this long after its player moved it.</summary>
    const float PlayerPrecedenceSeconds = 1;

    /// <summary>How long a unit's AI rests after a stop or a detour.</summary>
    const float RestSeconds = 0.5f;
    const float CrowdedRestSeconds = 0.1f;
    const float CrowdingRange = 0.5f;
    const float LeadSeconds = 0.5f;

    /// <summary>A destination this close to a target means the target itself.</summary>
    const float AtTargetRange = 0.5f;
    const float AllyGap = 1;

    /// <summary>How far inside its attack range a unit stops.</summary>
    const float RangeReserve = 0.5f;

    /// <summary>In order of registration, with room for the units that the AI moves in a busy battle.</summary>
    readonly List<AIObject> aiList = new(AIServer.UsualRecords);

    static float Now => AIServer.instance.realtimeSinceStartup;

    public void AddAI(AIObject mover) => aiList.Add(mover);

    public void RemoveAI(AIObject mover) => aiList.Remove(mover);

    public void Term() => aiList.Clear();

    /// <param name="backward">From the last registered on, so that blue's units, registered first, do not always
    /// claim the way before red's.</param>
    public void Next(bool backward)
    {
        for (int i = 0; i < aiList.Count; i++)
            LocalAvoidance(aiList[backward ? aiList.Count - 1 - i : i]);
    }

    /// <summary>Orders a move, after which the unit's AI rests for <paramref name="wait"/> seconds.</summary>
    public bool SetFinalDestination(AIObject mover, AIObject? target, Vector3 destination, float wait)
    {
        if (target is not null && target == mover.avoTarget && IsOnDetour(mover) && mover.IsMoving)
            return true;
        if (YieldsToPlayer(mover))
            return false;
        mover.avoTarget = null;
        if (IsCrowdedByMover(mover))
        {
            Halt(mover, CrowdedRestSeconds);
            return false;
        }
        destination = MeetingPoint(mover) ?? destination;
        (mover.moveTarget, mover.finalDestination) = (target, destination);
        bool isOrdered =
            (mover.IsMoving && mover.movementController!.finalDestination.IsNear(destination)) || StartWalk(mover);
        mover.Wait(wait);
        return isOrdered;
    }

    /// <summary>A standing unit attacks; a moving one first closes in, and the answer is false if that is a new order.</summary>
    public bool Attack(AIObject attacker, AIObject? target)
    {
        if (target is null || target.isDead() || YieldsToPlayer(attacker))
            return false;
        if (!attacker.IsMoving)
        {
            attacker.finalDestination = attacker.position;
            Halt(attacker, 1 / attacker.unit.param.atkSpd);
            attacker.unit.SetTarget(target.obj, false);
            attacker.lastAttackTarget = attacker.moveTarget = target;
            attacker.lastActionTime = attacker.lastAttackTime = Now;
            return true;
        }
        if (attacker.moveTarget == target)
        {
            attacker.Wait(RestSeconds);
            return true;
        }
        attacker.moveTarget = target;
        SetFinalDestination(attacker, target, target.position, RestSeconds);
        return false;
    }

    static bool IsPlayed(AIObject unit) => unit.IsChampion && !unit.isInvokeAI;

    static bool YieldsToPlayer(AIObject unit) =>
        unit.isInvokeAI && Now - unit.unit.param.lastInputMoveTime < PlayerPrecedenceSeconds;

    /// <summary>The last detour still leads to its target, because that has not moved.</summary>
    static bool IsOnDetour(AIObject unit) => unit.avoTarget?.position.IsNear(unit.avoTargetPosition) == true;

    static float SizeOf(AIObject unit) => unit.unit.param.size;

    static float AttackRangeOf(AIObject unit) => unit.unit.param.GetSkillSearchRange(0);

    /// <summary>How far from a target's centre a unit stands: beside an ally, or within attack range of an enemy.</summary>
    static float StandOff(AIObject mover, AIObject target, float reserve = RangeReserve) =>
        SizeOf(target) + (mover.etype == target.etype ? SizeOf(mover) + AllyGap : AttackRangeOf(mover) - reserve);

    static void Halt(AIObject mover, float rest)
    {
        MultiEventEmitter.Instance.StopCharacter(mover.unit.param.id, false);
        mover.Wait(rest);
    }

    /// <summary>Where to catch the unit that the mover has been following, while that one moves.</summary>
    static Vector3? MeetingPoint(AIObject mover) =>
        mover.moveTarget is not { } followed || !followed.IsMoving ? null
        : followed.moveTarget == mover ? (mover.position + followed.position) / 2
        : followed.movementController!.AfterPoint(LeadSeconds);

    static bool StartWalk(AIObject mover)
    {
        var destination = mover.nextPoint = mover.finalDestination;
        if (mover.isDead())
            return false;
        mover.unit.SetTarget(null, false);
        if (mover.moveTarget is { } target && Ground.Distance(destination, target.position) < AtTargetRange)
            destination -= Ground.Direction(mover.unit.Owner.Position, destination) * StandOff(mover, target);
        MultiNavmeshController.Instance.Walk(mover.unit, destination, forced: true);
        mover.lastActionTime = mover.lastMoveTime = Now;
        return true;
    }

    bool IsCrowdedByMover(AIObject mover)
    {
        foreach (var other in aiList)
        {
            var gap = Vector3.Abs(other.position - mover.position);
            if (gap is { X: < CrowdingRange, Z: < CrowdingRange } && other != mover && other.IsMoving)
                return true;
        }
        return false;
    }
}
