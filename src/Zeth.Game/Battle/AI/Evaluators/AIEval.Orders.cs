/*
 * Turns decisions into commands for one unit: walk, wait, strike, cast, wander or return to base.
 * Orders check whether the unit can obey, then act on the AIObject or send a command through
 * Channel. Wandering keeps state between calls: currentUrouroBasePoint holds its centre, and
 * nextMovementTime holds back the next step. Attack, Skill, Resporn and the walk to a position
 * clear the centre through UroUroReset, so the next wander starts from wherever the unit then
 * stands.
 */
using Zeth.Game.Battle.AI.Rules;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;

namespace Zeth.Game.Battle.AI.Evaluators;

// The primitives that all orders are made of. Each answers whether it was given.
public static partial class AIEval
{
    const float MoveSeconds = 0.5f;
    const float WanderSeconds = 1;
    const float WanderRadius = 3;

    /// <summary>Also drops the unit's target.</summary>
    public static void Wait(AIObject o, float seconds)
    {
        if (o.isDead())
            return;
        Aim(o, null);
        o.Wait(seconds);
    }

    /// <summary>
    /// Goes through WaitForWalk rather than Wait, so the unit is also kept from wandering until the
    /// drawn time is over.
    /// </summary>
    public static void RandomWait(AIObject o, float least, float most) =>
        WaitForWalk(o, BattleChance.Rules.Range(least, most));

    /// <summary>True even when local avoidance then refuses the destination.</summary>
    public static bool Move(AIObject o, Vector3 position)
    {
        if (o.isDead() || !SkillWaitCheck(o))
            return false;
        // The target is dropped before the movement check, so a unit that cannot move loses it as
        // well, though the answer is false.
        Aim(o, null);
        if (!o.unit.IsMovable(skillMoveCheck: true))
            return false;
        o.moveTarget = null;
        o.Move(position, null, MoveSeconds);
        UroUroReset(o);
        o.obj!.Get<AIDebuggingViewer>()?.nextPoint = position;
        return true;
    }

    /// <summary>True without an order when the two already touch.</summary>
    public static bool Move(AIObject o, AIObject? next)
    {
        if (next is not { IsPresent: true })
            return false;
        float contact = next.param.size + o.param.size;
        // Compares squares and leaves out height: with sizes 0.5 and 1, units whose horizontal
        // distance is below 1.5 (2.25 squared) already touch.
        if (((next.position - o.position) with { Y = 0 }).LengthSquared() < contact * contact)
            return true;
        if (!o.unit.IsMovable(skillMoveCheck: true))
            return false;
        o.moveTarget = next;
        return o.Move(next.position, next, MoveSeconds);
    }

    public static bool MoveNextCheckpoint(AIObject o)
    {
        o.CalcNextWaypoint();
        // The index is read only after CalcNextWaypoint has run, and an empty path answers false
        // before anything is indexed.
        return o.wayPoints.Length > 0 && Move(o, o.wayPoints[o.nextWayPointIndex].position);
    }

    public static bool Attack(AIObject? target, AIObject o)
    {
        if (!o.unit.IsAttackable() || target is null || target.isDead())
            return false;
        UroUroReset(o);
        o.Attack(target);
        return true;
    }

    /// <summary>Uses a skill on whatever the unit has as its target.</summary>
    /// <param name="skillid">The slot minus 1.</param>
    public static bool Skill(AIObject o, int skillid)
    {
        if (o.unit.IsAttackable() && o.isDead() || !SkillWaitCheck(o))
            return false;
        RequestSkill(o, skillid + 1);
        UroUroReset(o);
        o.moveTarget = null;
        return true;
    }

    /// <summary>Leaves it to the event channel to refuse.</summary>
    public static void RequestSkill(AIObject o, int slot)
    {
        o.param.state = UnitParameter.unitState.STATE_IDLE;
        Channel.ProcessSkill(o.param.id, slot, Vector3.Zero, ATTACK_TYPE.ATTACK_TYPEAUTO);
    }

    /// <summary>False while a running skill must not be cut short.</summary>
    public static bool SkillWaitCheck(AIObject o)
    {
        if (o.param.skillMoveOKFlag)
            return true;
        foreach (var action in o.param.weapon.transactionList)
        {
            // An action that must not be cancelled blocks until its collision has ended and its
            // end time is reached. With the collision over and an end time of 0.8, it still blocks
            // at 0.6 but no longer at 0.8.
            if (action.revokeCancelFlag && (!action.isCollisionEnd || action.revokeCancelEndTime > action.currentTime))
                return false;
        }
        return true;
    }

    /// <summary>Starts the return to base.</summary>
    public static bool Resporn(AIObject o)
    {
        if (o.isDead() || BattleTime <= o.param.lastRespawnTime)
            return false;
        Aim(o, null);
        Channel.StopCharacter(o.param.id, includeDisplace: false);
        Channel.ProcessRespawn(o.param.id);
        UroUroReset(o);
        return true;
    }

    /// <summary>Takes a step around the place where the unit began to wander.</summary>
    public static bool UroUro(AIObject o)
    {
        if (!BeginWander(o))
            return false;
        WanderFor(o, WanderSeconds);
        return true;
    }

    public static bool UroUro(AIObject o, float from, float to)
    {
        if (!BeginWander(o))
            return false;
        o.moveTarget = null;
        WanderFor(o, BattleChance.Rules.Range(from, to));
        return true;
    }

    public static void UroUroReset(AIObject o) => RulesOf(o).currentUrouroBasePoint = Vector3.Zero;

    static CharacterAI RulesOf(AIObject o) => (CharacterAI)o.chara!;

    static void Aim(AIObject o, AIObject? target) => o.unit.SetTarget(target?.obj, ignoreManualTarget: false);

    static void WaitForWalk(AIObject o, float seconds)
    {
        // Set before Wait, which returns early for a dead unit, so the next wander is put off even
        // then.
        o.nextMovementTime = o.Now + seconds;
        Wait(o, seconds);
    }

    static bool BeginWander(AIObject o)
    {
        ref var centre = ref RulesOf(o).currentUrouroBasePoint;
        // Zero stands for "no centre yet". The centre is taken even if the checks below then
        // refuse the step, and it stays until UroUroReset.
        if (centre.IsNear(Vector3.Zero))
            centre = o.position;
        return o.nextMovementTime < o.Now && !o.isDead() && SkillWaitCheck(o);
    }

    static void WanderFor(AIObject o, float seconds)
    {
        Aim(o, null);
        float dx = BattleChance.Rules.Range(-WanderRadius, WanderRadius);
        float dz = BattleChance.Rules.Range(-WanderRadius, WanderRadius);
        // Offsets are added to the centre, not to the present position, so repeated steps do not
        // drift: each axis stays within 3 of it. Calling Move here instead would reset the centre.
        Channel.MoveCharacter(o.param.id, RulesOf(o).currentUrouroBasePoint + new Vector3(dx, 0, dz));
        WaitForWalk(o, seconds);
    }
}
