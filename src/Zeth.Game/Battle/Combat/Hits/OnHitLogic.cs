/*
 * Resolves hits, from the skill's table row to lost hit points, kill credit and the effects that a
 * hit sets off. OnHit looks up the skill, asks the spell shield and bars a skill from nesting in
 * itself; Resolve then rolls and reduces the damage and passes the hit to Land or Miss.
 * processDamage takes an amount that is already final and splits it between Heal and Harm. The
 * units hold the shared state, such as hit points, timers and the attacker's list of skills in
 * progress, so a value read before a step that sends may be out of date after it.
 */
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>The combat rules, which run on the authority only.</summary>
/// <remarks>
/// The authority handles its own events inside the send, so hits nest: any step that sends may change hit points
/// and special states, and may resolve further hits before it returns.
/// </remarks>
public sealed partial class OnHitLogic : ZethSingleton<OnHitLogic>
{
    /// <summary>The special-state id of a removal that names one instance instead.</summary>
    const int NoSpecialState = 0;

    static BattleDataManager Registry => BattleDataManager.Instance;
    static MultiEventEmitter Channel => MultiEventEmitter.Instance;
    static AdditionalInvocation Triggers => AdditionalInvocation.Instance;
    /// <summary>
    /// The clock for the end times of states. Starting, renewing and comparing instances all rely
    /// on it, so they must not mix in another clock.
    /// </summary>
    static float Now => TimeScaleUtil.ingameTime;

    /// <summary>
    /// False for an unknown skill, and also for a skill attack with on-hit effects, which
    /// CountsAsBasic would accept.
    /// </summary>
    public static bool IsBasicAttack(int skillId) =>
        InGameParameter.Instance.GetSkillParameter(skillId, out var skill)
        && (SkillType)skill.skill_type == SkillType.SkillTypeBasicAttack;

    /// <summary>
    /// The position of the hit is where the bullet's owner stands, not where the bullet struck.
    /// </summary>
    public void OnHit(NeoBullet collider, int hitCount, int groupHitCount, Unit attacker, Unit receiver) =>
        OnHit(collider.skillId, hitCount, groupHitCount, attacker, receiver, collider.Owner.Position);

    /// <param name="addHitTimes">Multiplies the raw damage when it is 1 or more.</param>
    public void OnHit(
        int skillId,
        int hitCount,
        int groupHitCount,
        Unit attacker,
        Unit receiver,
        Vector3 hitPosition,
        int addHitTimes = 0,
        bool isIgnoreCrowdControlTypeLockDamaging = false
    )
    {
        if (!InGameParameter.Instance.GetSkillParameter(skillId, out var skill))
            return;
        // A skill that penetrates barriers does not consult the shields at all.
        var block = skill.is_barrier_pen == 0 ? ProcessSpellShield(attacker, receiver, skillId) : SpellShieldBlock.None;
        var skillsInProgress = attacker.param.onHitSkillIdList;
        // Effects of a hit can cause more hits. While skill 7 of an attacker is being resolved,
        // another hit of skill 7 by that attacker is dropped, but skill 8 goes through. This keeps
        // a skill from setting itself off without end.
        if (block == SpellShieldBlock.FullyBlocked || skillsInProgress.Contains(skillId))
            return;

        skillsInProgress.Add(skillId);
        // The id must leave the list even when a step throws; otherwise this attacker's skill
        // would be barred from every later hit.
        try
        {
            var hit = new Hit(skillId, skill, attacker, receiver, hitPosition, hitCount, groupHitCount);
            Resolve(hit, block, addHitTimes, isIgnoreCrowdControlTypeLockDamaging);
        }
        finally
        {
            skillsInProgress.Remove(skillId);
        }
    }

    /// <summary>Applies a final amount: damage, or a heal when it is negative.</summary>
    public void processDamage(Unit source, Unit receiver, float damage, damageType kind, int skillId, bool ignoreLock)
    {
        // The sign chooses the path, and an amount of exactly 0 does nothing.
        if (damage < 0)
            Heal(source, receiver, -damage);
        else if (damage > 0)
            Harm(source, receiver, ignoreLock || receiver.IsDamageable() ? damage : 0, kind, skillId, ignoreLock);
    }

    /// <summary>Puts two opponents in combat, and lets the receiver remember the attacker for kill credit.</summary>
    public static void ProcessOutOfCombat(Unit attacker, Unit? receiver, float damage)
    {
        // A hit on an ally, on oneself or on a dead unit puts nobody in combat.
        if (!receiver.IsAlive() || receiver.param.SameTeam(attacker.param.team))
            return;
        attacker.param.outOfCombatTime = receiver.param.outOfCombatTime = 0;
        if (receiver.RemembersAttackers)
            receiver.UpdateRecentAttacker(attacker, damage);
    }

    public static void ProcessJumpingOutFromBush(Unit attacker, float seconds)
    {
        if (seconds > 0)
            attacker.JumpOutFromBush(seconds);
    }

    void Resolve(in Hit hit, SpellShieldBlock block, int addHitTimes, bool ignoreLock)
    {
        var (attacker, receiver) = (hit.Attacker, hit.Receiver);
        var source = DamageSourceOf(attacker);
        // Hit points from before any effect runs. EndStatesIfKilled needs them to tell a death
        // during this hit from an earlier one, and the attacker is included because nested effects
        // can kill it too.
        var (attackerHp, receiverHp) = (attacker.param.hp, receiver.param.hp);

        // An immune receiver makes the raw damage 0, so the hit ends in Miss and none of the
        // landing effects run.
        var isImmune = !ignoreLock && receiver.param.IsEnabledCC(UnitLock.Damage);
        var (raw, isCritical) = isImmune ? (0, false) : RollRawDamage(hit, addHitTimes);
        var amount = raw == 0 ? 0 : DamageFormula.CalcReduceDamage(hit, raw);

        // Shields of this kind hold back only a hit that has an amount.
        var isShielded = amount != 0 && block != SpellShieldBlock.None;
        var lands = amount != 0 && !isShielded;
        if (amount != 0)
            DrawAttention(hit, source);
        if (lands)
            Land(hit, source, raw, DamageFormula.Clamp(hit, amount), isCritical, ignoreLock);
        // BlockedWithoutInvoke lets the receiver's on-damage effects fire though no damage was
        // done; Blocked does not. The states of a killed unit end only after that, so a state that
        // carries such an effect is still there when it is raised.
        if (lands || isShielded && block == SpellShieldBlock.BlockedWithoutInvoke)
        {
            Raise(InvokeConditionOnDamage, hit, receiver, attacker, isCritical);
            EndStatesIfKilled(receiver, receiverHp);
            EndStatesIfKilled(attacker, attackerHp);
        }
        if (!lands)
            Miss(hit, raw, isCritical);
        // Runs for landed, shielded and missed hits alike. It names the damage source, so a pet's
        // hit counts for its summoner here, while Raise names the attacker itself.
        Check(InvokeConditionOnHit, source, receiver, hit.SkillId, hit.Position, isShielded);
    }

    /// <summary>Who owns an attacker's damage: a pet's summoner, as long as there is one.</summary>
    static Unit DamageSourceOf(Unit attacker) =>
        attacker.param is { parentId: > 0, isParentAttack: true }
            ? Registry.GetUnit(attacker.param.parentId) ?? attacker
            : attacker;

    static (float Damage, bool IsCritical) RollRawDamage(in Hit hit, int addHitTimes)
    {
        var damage = DamageFormula.CalcdealtDamage(hit);
        // The critical check comes last, so it runs only for a skill that can be critical and has
        // damage. It raises the damage through the ref argument.
        var isCritical =
            damage != 0 && hit.Skill.is_critical == 1 && DamageFormula.AffectedCritical(ref damage, hit.Attacker);
        // The factor applies after the critical bonus. An addHitTimes of 0 counts as 1, so 120
        // stays 120, while 3 makes it 360.
        return (damage * Math.Max(addHitTimes, 1), isCritical);
    }

    /// <summary>
    /// The AI reacts to the damage source, but the unit that leaves the bush is the attacker
    /// itself, for the seconds that the skill sets.
    /// </summary>
    static void DrawAttention(in Hit hit, Unit source)
    {
        if (!source.param.SameTeam(hit.Receiver.param.team))
            AIOnHit(source, hit.Receiver);
        if (hit.IsHostile && IsPlayingSide(hit.Receiver.param.team))
            ProcessJumpingOutFromBush(hit.Attacker, hit.Skill.to_be_visible);
    }

    void Land(in Hit hit, Unit source, float raw, float amount, bool isCritical, bool ignoreLock)
    {
        processDamage(source, hit.Receiver, amount, hit.SkillType.DamageKind(isCritical), hit.SkillId, ignoreLock);
        // A negative amount is a heal: it raises no damage effects and gives no life steal, but
        // still counts as a hit below.
        if (amount > 0)
        {
            Raise(InvokeConditionOnProcessDamage, hit, hit.Receiver, hit.Attacker, isCritical);
            ProcessLifeSteal(hit, source, amount);
        }
        Raise(InvokeConditionOnHit, hit, hit.Attacker, hit.Receiver, isCritical);
        // Revenge works from the raw damage, before the receiver's reduction.
        ProcessRevengeAttack(hit, raw);
    }

    static void Miss(in Hit hit, float raw, bool isCritical)
    {
        var (attacker, receiver) = (hit.Attacker, hit.Receiver);
        Raise(InvokeConditionOnHitWithSkillIdIncludeNoDamage, hit, attacker, receiver, isCritical);
        Raise(InvokeConditionOnDamageWithSkillIdIncludeNoDamage, hit, receiver, attacker, isCritical);
        // Damage that a shield or the reduction brought to nothing still interrupts a unit in
        // STATE_RESPAWN. A hit on an immune unit has a raw damage of 0 and does not.
        if (attacker != receiver && receiver.param.state == UnitParameter.unitState.STATE_RESPAWN && raw > 0)
            Channel.CancelRespawn(receiver.param.id, isChangeStateIdle: true);
    }

    static void Raise(InvokeCondition condition, in Hit hit, Unit invoker, Unit other, bool isCritical) =>
        Triggers.CheckInvocationAll(
            condition,
            hit.SkillType,
            (SkillInvokeFlagType)hit.Skill.invoke_flag,
            hit.SkillId,
            invoker,
            other,
            isCritical
        );

    /// <summary>Permanent states stay with a pet, and with a unit that will live again.</summary>
    static void EndStatesIfKilled(Unit unit, float hpBefore)
    {
        var param = unit.param;
        // Acts only if the unit went from alive to dead during this hit.
        if (hpBefore <= 0 || param.hp > 0)
            return;
        // The 1 stands for the present death: with 3 lives, a unit that has died once before
        // returns (2 < 3), and one that has died twice does not. A champion with a lifeCount below
        // 1 has no such limit.
        var livesAgain = param.deathCount + 1 < param.lifeCount || unit.IsChampion && param.lifeCount < 1;
        EndAllStates(unit, force: param.parentId == 0 && !livesAgain);
    }

    static void EndAllStates(Unit unit, bool force) =>
        Channel.RemoveSpecialState(unit.param.id, MultiEventEmitter.REMOVE_ALL_SPECIALSTATE_ID, 0, force);

    static void Heal(Unit source, Unit receiver, float amount)
    {
        // Only the resulting hit points are capped. At 950 of 1000, a heal of 100 leads to 1000,
        // while the event and the statistics still get 100.
        var hpAfter = MathF.Min(receiver.param.hp + amount, receiver.param.maxHp);
        Channel.ProcessHeal(receiver.param.id, source.param.id, amount, hpAfter);
        DamageEventManager.Instance.AddDamageEvent(source, receiver, amount, damageType.DamageTypeHeal);
    }

    void Harm(Unit source, Unit receiver, float damage, damageType kind, int skillId, bool ignoreLock)
    {
        var param = receiver.param;
        // The shield takes damage first. With 500 hit points and a shield of 100, damage of 80
        // leaves 500, and 150 leaves 450. The result may fall below 0.
        var hpAfter = MathF.Min(param.hp, param.hp + param.shield - damage);
        // Only a unit that is still alive can be killed, so a further hit on a dead one gives no
        // second kill credit. OnLastHit runs before the loss is applied to the receiver.
        if (hpAfter <= 0 && param.hp > 0)
        {
            if (CheatsDeath(receiver))
                hpAfter = 1;
            else
                OnLastHit(source, receiver, skillId);
        }
        // The statistics count the damage only if the receiver reports that it was processed.
        if (receiver.ProcessDamage(source.param.id, damage, hpAfter, kind, skillId, ignoreLock))
            DamageEventManager.Instance.AddDamageEvent(source, receiver, damage, kind);

        // Damage that a champion does to itself does not restart this timer, but it does restart
        // the general one below.
        if (source.IsChampion && source != receiver)
            param.noDamageFromChampionTime = 0;
        param.noDamageTime = 0;
        ProcessOutOfCombat(source, receiver, damage);
    }

    /// <summary>
    /// Undying is asked first, so a unit that has both states does not use up its revive. The
    /// revive starts here, as part of the answer, so call this only for a blow that would kill.
    /// </summary>
    static bool CheatsDeath(Unit unit)
    {
        if (!unit.IsEmptySpecialState(Undying))
            return true;
        if (unit.IsEmptySpecialState(Revive))
            return false;
        ProcessRevive(unit);
        return true;
    }

    static bool IsPlayingSide(TeamType team) => team is TeamTypeBlue or TeamTypeRed;
}
