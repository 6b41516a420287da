/*
 * Decides whether an armed effect answers an event that has just been raised. Matches first
 * applies the skill's invoke flag, then compares the raised condition with the one the record
 * waits for. Equal conditions go to MatchesSameCondition; otherwise MatchesNarrowerCondition
 * checks whether the record waits for a special case of the event, with MatchesHit and
 * MatchesDamage for the two largest families. The code only reads the record and the occasion, and
 * the HP helpers also serve the standing conditions.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.Triggers.AdditionalInvocation;
using static Zeth.Game.MasterData.Skills.Vocabulary.SkillType;
using static Zeth.Game.MasterData.Skills.Vocabulary.TargetTeamType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Triggers;

/// <summary>Which events answer which trigger conditions.</summary>
static class InvocationMatch
{
    public static bool Matches(AdditionalInvocationData record, in CheckInvokeParam occasion)
    {
        // An occasion with this flag reaches only records that wait for one skill and name the
        // very skill that raised it. A record with ignoreSkillInvokeFlag skips this filter and is
        // matched like any other.
        var isOwnSkillOnly =
            occasion.skillInvokeFlagType == SkillInvokeFlagType.SkillInvokeFlagTypeEnableMyself
            && !record.ignoreSkillInvokeFlag;
        if (isOwnSkillOnly && !(WaitsForOneSkill(record.invokeCondition) && NamesSkill(record, occasion)))
            return false;
        return record.invokeCondition == occasion.invokeCondition
            ? MatchesSameCondition(record, occasion)
            : MatchesNarrowerCondition(record, occasion);
    }

    /// <summary>
    /// A unit with no HP left is never below the limit, so a killing blow does not set off low-HP
    /// effects. The comparison is strict: with a percent of 30, a unit at exactly 30 does not
    /// match.
    /// </summary>
    public static bool IsBelowHpPercent(Unit unit, float percent) => unit.param.hp > 0 && HpPercent(unit) < percent;

    /// <summary>
    /// The result is on a scale of 0 to 100, so master data must give its limits as 30 and not as
    /// 0.3.
    /// </summary>
    public static float HpPercent(Unit unit) => unit.param.hp / unit.param.maxHp * 100;

    /// <summary>
    /// Used only for the skill flag filter in Matches. A condition that names a skill but is not
    /// listed here, such as InvokeConditionOnKillWithSkillId, stays silent for a flagged occasion
    /// even when the id is right.
    /// </summary>
    static bool WaitsForOneSkill(InvokeCondition condition) =>
        condition
            is InvokeConditionOnHitWithSkillId
                or InvokeConditionOnUseWithSkillId
                or InvokeConditionOnDamageWithSkillId
                or InvokeConditionOnCancelOrEndOfLastCollisionWithSkillId
                or InvokeConditionOnHitWithSkillIdIncludeNoDamage
                or InvokeConditionOnDamageWithSkillIdIncludeNoDamage;

    /// <summary>
    /// invokeConditionParam is one number whose meaning depends on the condition: here a skill id,
    /// elsewhere a special-state id, a percentage, a range or a number of seconds.
    /// </summary>
    static bool NamesSkill(AdditionalInvocationData record, in CheckInvokeParam occasion) =>
        record.invokeConditionParam == occasion.skillId;

    /// <summary>
    /// Equal conditions match without a look at the parameter, except those listed with an id,
    /// which must also agree on it. InvokeConditionNone does not match even itself, so a record
    /// without a condition cannot answer an occasion without one.
    /// </summary>
    static bool MatchesSameCondition(AdditionalInvocationData record, in CheckInvokeParam occasion) =>
        occasion.invokeCondition switch
        {
            InvokeConditionNone => false,
            InvokeConditionOnCancelOrEndOfLastCollisionWithSkillId
            or InvokeConditionOnHitWithSkillIdIncludeNoDamage
            or InvokeConditionOnDamageWithSkillIdIncludeNoDamage => NamesSkill(record, occasion),
            InvokeConditionOnEndDurationTimeSpecialStateWithSpecialStateId => (int)record.invokeConditionParam
                == occasion.specialStateId,
            _ => true,
        };

    /// <summary>
    /// Each pair is the raised condition, then the awaited one. The hit and damage arms take every
    /// awaited condition, so a new special case of those belongs in MatchesHit or MatchesDamage. A
    /// pair that is not listed gives false, so a new narrower condition stays silent until it has
    /// an arm.
    /// </summary>
    static bool MatchesNarrowerCondition(AdditionalInvocationData record, in CheckInvokeParam occasion)
    {
        // Cut to a whole number for the id comparisons. The HP arm below reads the parameter
        // itself, so a fraction in a percentage is kept.
        var id = (int)record.invokeConditionParam;
        return (occasion.invokeCondition, record.invokeCondition) switch
        {
            (InvokeConditionOnHit, _) => MatchesHit(record, occasion),
            (InvokeConditionOnDamage, _) => MatchesDamage(record, occasion),
            (InvokeConditionOnProcessDamage, InvokeConditionOnProcessDamageBelowHpWithPercent) => IsBelowHpPercent(
                occasion.invoker,
                record.invokeConditionParam
            ),

            (InvokeConditionOnUse, InvokeConditionOnUseBasicAttack) => occasion.skillType == SkillTypeBasicAttack,
            (InvokeConditionOnUse, InvokeConditionOnUseSkillAttack) => occasion.skillType == SkillTypeSkillAttack,


            (InvokeConditionOnUse, InvokeConditionOnUseWithSkillId)
            or
            (InvokeConditionOnUseDamageCollisionOnlyFirstTime, InvokeConditionOnUseDamageCollisionWithSKillId)
            or
            (InvokeConditionOnUseDamageCollision, InvokeConditionOnUseDamageCollisionParamSKillId)
            or (InvokeConditionOnPlaySkillAttack, InvokeConditionOnPlaySkillAttackWithSkillPalletId) => NamesSkill(
                record,
                occasion
            ),

            (InvokeConditionOnSpecialState, InvokeConditionOnSpecialStateWithType) => id
                == SpecialState.DefinitionOf(occasion.specialStateId).special_state_type,
            (InvokeConditionOnSpecialState, InvokeConditionOnSpecialStateWithSpecialStateId) => id
                == occasion.specialStateId,

            (InvokeConditionOnKill or InvokeConditionOnAssist, InvokeConditionOnKillAssist) => true,
            (InvokeConditionOnKill, InvokeConditionOnKillWithSkillId) => id == occasion.skillId,
            _ => false,
        };
    }

    /// <summary>
    /// In a hit occasion the invoker is the unit that strikes and other is the unit struck.
    /// InvokeConditionOnHitOnce relies on the invokeCount of the special state, so it matches only
    /// while that count is below 1.
    /// </summary>
    static bool MatchesHit(AdditionalInvocationData record, in CheckInvokeParam hit)
    {
        var (isBasic, isSkill) = (hit.skillType.CountsAsBasic, hit.skillType.CountsAsSkill);
        var mark = (int)record.invokeConditionParam;
        return record.invokeCondition switch
        {
            InvokeConditionOnHitBasicAttack => isBasic,
            InvokeConditionOnHitSkillAttack => isSkill,
            InvokeConditionOnHitWithSkillId or InvokeConditionOnHitWithSkillIdIncludeNoDamage => NamesSkill(
                record,
                hit
            ),
            InvokeConditionOnHitCriticalAttack => hit.isCritical,
            InvokeConditionOnHitOnce => record.specialStateData.invokeCount < 1,
            InvokeConditionOnHitBasicAttackEnemyWithSpecialStateId => isBasic && IsMarkedEnemy(hit, mark),
            InvokeConditionOnHitSkillAttackEnemyWithSpecialStateId => isSkill && IsMarkedEnemy(hit, mark),
            InvokeConditionOnHitBasicAttackAtParamSpecialStateEnemy => isBasic && IsMarkedByInvoker(hit, mark),
            InvokeConditionOnHitSkillAttackAtParamSpecialStateEnemy => isSkill && IsMarkedByInvoker(hit, mark),
            InvokeConditionOnHitBasicAttackAtParamSpecialStateEnemyFromAlly => isBasic && IsMarkedByAlly(hit, mark),
            InvokeConditionOnHitSkillAttackAtParamSpecialStateEnemyFromAlly => isSkill && IsMarkedByAlly(hit, mark),
            _ => false,
        };
    }

    /// <summary>
    /// The roles are reversed from MatchesHit: the invoker is the unit that took the damage, so its
    /// HP is tested, and other is the one that dealt it.
    /// </summary>
    static bool MatchesDamage(AdditionalInvocationData record, in CheckInvokeParam hit) =>
        record.invokeCondition switch
        {
            InvokeConditionOnDamageBasicAttack => hit.skillType.CountsAsBasic,
            InvokeConditionOnDamageSkillAttack => hit.skillType.CountsAsSkill,
            InvokeConditionOnDamageWithSkillId or InvokeConditionOnDamageWithSkillIdIncludeNoDamage => (int)
                record.invokeConditionParam == hit.skillId,
            InvokeConditionOnDamageBelowHpWithPercent => IsBelowHpPercent(hit.invoker, record.invokeConditionParam),
            InvokeConditionOnDamageFromSourceUnit1secWithMaxHpPercent => IsBurstBySource(record, hit, seconds: 1),
            InvokeConditionOnDamageFromSourceUnit2secWithMaxHpPercent => IsBurstBySource(record, hit, seconds: 2),
            InvokeConditionOnDamageFromSourceUnit3secWithMaxHpPercent => IsBurstBySource(record, hit, seconds: 3),
            _ => false,
        };

    /// <summary>
    /// The state may come from any source, but the struck unit must be on another team. A hit
    /// without another unit does not match.
    /// </summary>
    static bool IsMarkedEnemy(in CheckInvokeParam hit, int mark) =>
        hit.other is { } other && !other.param.SameTeam(hit.invoker.param.team) && !other.IsEmptySpecialState(mark);

    /// <summary>
    /// Passes the invoker's id to look only for a state that the striker itself put there; teams
    /// are not compared.
    /// </summary>
    static bool IsMarkedByInvoker(in CheckInvokeParam hit, int mark) =>
        hit.other is { } other && !other.IsEmptySpecialState(mark, hit.invoker.param.id);

    /// <summary>
    /// Looks for a state put there by the striker's allies, leaving out the striker's own. If B
    /// marked the target and A strikes it, this holds for A while IsMarkedByInvoker does not.
    /// </summary>
    static bool IsMarkedByAlly(in CheckInvokeParam hit, int mark) =>
        hit.other is { } other
        && !other.IsEmptySpecialState(
            mark,
            hit.invoker.param.id,
            excludeSource: true,
            TargetTeamTypeAlly,
            hit.invoker.param.team
        );

    static bool IsBurstBySource(AdditionalInvocationData record, in CheckInvokeParam hit, float seconds)
    {
        var sourceViewId = record.specialStateData.sourceViewId;
        // Only damage from the unit that gave the holder this state can set it off. A missing
        // other compares as unequal and also ends here.
        if (hit.other?.param.id != sourceViewId)
            return false;
        var damage = hit.invoker.GetRecentTotalDamage(sourceViewId, seconds);
        // Recent damage is taken as a share of maximum HP, not of current HP. With a parameter of
        // 20, exactly 20 percent is not enough.
        return damage > 0 && damage / hit.invoker.param.maxHp * 100 > record.invokeConditionParam;
    }
}
