/*
 * Keeps a unit's attack target and decides which units can be one. SetTarget is the guarded way
 * in: it can refuse a change, turns an untargetable choice into no target, then updates the field,
 * the view and the move state. A taunt writes the same param.attackTarget through SetTount, past
 * those guards. Skill checks go through IsSkillEffectiveTarget, which joins character type, team,
 * targetability and special-state rules and needs all four to hold.
 */
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Skills.Vocabulary;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.MasterData.Skills.Vocabulary.TargetTeamType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.SkillEffectiveValidType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units;

// The attack target, and which units qualify as one.
public abstract partial class Unit
{
    /// <summary>The unit of the attack target.</summary>
    public Unit? Target => param.attackTarget?.Get<Unit>();

    /// <param name="ignoreManualTarget">Replaces even a target that the player picked by hand.</param>
    public void SetTarget(SceneObject? target, bool ignoreManualTarget)
    {
        if (IsLockDisableTargeting() || param.GetIsTount())
            return;
        // A manual pick only resists being replaced by another target. A null target passes, so
        // ClearTarget drops a manual pick although it passes false.
        if (!ignoreManualTarget && param.isManualTarget && param.attackTarget is not null && target is not null)
            return;
        // An untargetable choice clears the current target instead of leaving the old one in
        // place.
        if (!IsTargetableUnit(target?.Get<Unit>()))
            target = null;

        // Runs before the field is written, so the hook can still compare the new target with the
        // old one in param.attackTarget.
        SetTargetForMaster(target);
        param.lookTargetDirection = default;
        param.attackTarget = target;
        View?.SetTargetEffect(target);
        param.IsNoneMoveAttack = false;
    }

    public void SetTount(Unit? taunter, int seqId)
    {
        // Written directly because SetTarget returns early while a taunt or targeting lock holds.
        // A null taunter leaves the unit without a target.
        param.attackTarget = taunter?.Owner;
        param.lastTountSeqId = seqId;
    }

    public void UnSetTount()
    {
        // The hook comes first, while lastTountSeqId still names the taunt that is ending.
        UnSetTountForMaster();
        param.lastTountSeqId = 0;
    }

    /// <summary>
    /// The basic attack has a fixed enemy rule; other slots read theirs from the skill's row. The
    /// slot's flags are a bit mask: 5 (binary 101) admits character types 0 and 2 only.
    /// </summary>
    public bool IsSkillEffectiveTarget(Unit target, int slot) =>
        IsSkillEffectiveTarget(
            target,
            slot == BasicAttackSlot ? TargetTeamTypeEnemy : TeamRuleOf(slot),
            GetSkillEffectiveSpecialState(slot),
            param.skillTargetTypes[slot].TargetFlags
        );

    /// <param name="targetFlags">Bit n admits <see cref="CharacterType"/> n.</param>
    public bool IsSkillEffectiveTarget(
        Unit target,
        TargetTeamType teamRule,
        List<skillEffectiveSpecialStateIdStruct>? stateRules,
        int targetFlags
    ) =>
        (targetFlags & 1 << (int)target.param.characterType) != 0
        && MeetsTeamRule(target, teamRule)
        && IsTargetableUnit(target)
        && MeetsStateRules(target, stateRules);

    public bool MeetsTeamRule(Unit target, TargetTeamType rule)
    {
        var isAlly = param.SameTeam(target.param.team);
        // Neutral units count as enemies unless the rule is TargetTeamTypeEnemyWithoutMonster,
        // which goes by team and not by character type. A rule not listed admits nobody.
        return rule switch
        {
            TargetTeamTypeAlly => isAlly,
            TargetTeamTypeEnemy => !isAlly,
            TargetTeamTypeEnemyWithoutMonster => !isAlly && target.param.team != TeamTypeNeutral,
            TargetTeamTypeAllyWithoutMySelf => isAlly && target != this,
            TargetTeamTypeAll => true,
            _ => false,
        };
    }

    void ClearTarget() => SetTarget(null, ignoreManualTarget: false);

    TargetTeamType TeamRuleOf(int slot) => (TargetTeamType)SkillParameter(param.skillIds[slot]).target_team_type;

    // One match of a rule about any source is enough. Of the rules about this unit's own states, the last decides.
    bool MeetsStateRules(Unit target, List<skillEffectiveSpecialStateIdStruct>? rules)
    {
        if (rules is null or [])
            return true;
        // Stays false when no rule matches, so a non-empty list must be met. A failed any-source
        // rule leaves an earlier result as it was: a true from an individual rule survives it.
        var qualifies = false;
        foreach (var (specialStateId, rule) in rules)
        {
            switch (rule)
            {
                case skillEffectiveValidTypeMatchOnlyValid when !target.IsEmptySpecialState(specialStateId):
                case skillEffectiveValidTypeMatchExcept when target.IsEmptySpecialState(specialStateId):
                    return true;
                case skillEffectiveValidTypeMatchIndividualOnlyValid:
                    qualifies = target.HoldsStateFrom(this, specialStateId);
                    break;
                case skillEffectiveValidTypeMatchIndividualExcept:
                    qualifies = !target.HoldsStateFrom(this, specialStateId);
                    break;
            }
        }
        return qualifies;
    }

    /// <summary>
    /// Both the state id and the source must match; the same state put on by another unit does not
    /// count.
    /// </summary>
    bool HoldsStateFrom(Unit source, int specialStateId)
    {
        foreach (var state in param.specialStates)
        {
            if (state.specialStateId == specialStateId && state.sourceViewId == source.param.id)
                return true;
        }
        return false;
    }
}
