/*
 * Packs something that happened to a unit into a CheckInvokeParam and offers it to that unit's
 * triggered effects. The convenience overloads end in the one that takes a CheckInvokeParam, which
 * filters the records, matches them through InvocationMatch, fires them through CheckInvocation
 * and then spends their stacks. OfferAsEnclosingSkills calls back into that overload under other
 * skill ids, with isRecursiveAlready set so that a repeat is not itself repeated.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.Skills.Vocabulary.SkillInvokeFlagType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Triggers;

// Offering an event to the effects of the unit that it happened to.
public sealed partial class AdditionalInvocation
{
    /// <summary>
    /// With no other unit in the event, an effect that targets the other unit finds no receiver and
    /// does not fire.
    /// </summary>
    public void CheckInvocationAll(InvokeCondition condition, Unit invoker, Unit? triggerSkillTarget = null) =>
        CheckInvocationAll(new(condition, invoker, triggerSkillTarget: triggerSkillTarget));

    /// <summary>
    /// The other unit doubles as the trigger target, so an extra action can aim at it by either
    /// role.
    /// </summary>
    public void CheckInvocationAll(InvokeCondition condition, int skillId, Unit invoker, Unit? other) =>
        CheckInvocationAll(new(condition, invoker, other, skillId: skillId, triggerSkillTarget: other));

    public void CheckInvocationAll(InvokeCondition condition, int specialStateId, Unit invoker) =>
        CheckInvocationAll(new(condition, invoker, specialStateId: specialStateId));

    public void CheckInvocationAllWithOther(InvokeCondition condition, int specialStateId, Unit invoker, Unit? other) =>
        CheckInvocationAll(new(condition, invoker, other, specialStateId: specialStateId));

    /// <summary>A moment in the use of a skill.</summary>
    public void CheckInvocationAll(
        InvokeCondition condition,
        SkillType skillType,
        SkillInvokeFlagType invokeFlag,
        int skillId,
        Unit attacker,
        Unit? triggerSkillTarget
    ) =>
        CheckInvocationAll(
            new(condition, attacker, null, skillType, invokeFlag, skillId, triggerSkillTarget: triggerSkillTarget)
        );

    /// <summary>A hit, from either side.</summary>
    public void CheckInvocationAll(
        InvokeCondition condition,
        SkillType skillType,
        SkillInvokeFlagType invokeFlag,
        int skillId,
        Unit invoker,
        Unit other,
        bool isCritical
    ) =>
        CheckInvocationAll(
            new(
                condition,
                invoker,
                other,
                skillType,
                invokeFlag,
                skillId,
                triggerSkillTarget: other,
                isCritical: isCritical
            ),
            checkSkillInvokeFlagTypeDisable: true
        );

    public void CheckInvocationAll(CheckInvokeParam occasion, bool checkSkillInvokeFlagTypeDisable = false)
    {
        var invoker = occasion.invoker;
        if (GetList(invoker.param.id) is not { Count: > 0 } records)
            return;
        // The event's own flag is judged only if the caller asks for it, as the overload for hits
        // does; the flag in the skill's row is judged whenever the event names a skill. A record
        // with ignoreSkillInvokeFlag gets past both.
        var isRestricted =
            checkSkillInvokeFlagTypeDisable && occasion.skillInvokeFlagType == SkillInvokeFlagTypeDisable
            || SkillForbidsEffects(occasion);

        // Effects that are armed meanwhile wait for the next event.
        using var fired = ScratchList<AdditionalInvocationData>.Borrow();
        for (int i = 0, count = records.Count; i < count; i++)
        {
            var record = records[i];
            if (!record.isEnable || isRestricted && !record.ignoreSkillInvokeFlag)
                continue;
            // This has to precede the match, because it can change the skill id in the occasion
            // that the match reads. Once it has repeated the event, isRecursiveAlready is set in
            // this local copy too, so later records do not repeat it again.
            if (record.invokeParentConditon)
                OfferAsEnclosingSkills(record, ref occasion);
            // The match comes first because CheckInvocation has side effects: it starts the cool
            // time and raises the invoke count.
            if (
                InvocationMatch.Matches(record, occasion)
                && CheckInvocation(record, invoker, occasion.other, triggerSkillTarget: occasion.triggerSkillTarget)
            )
                fired.Items.Add(record);
        }
        // Spending stacks after the loop keeps one firing's cost from counting against the next
        // record. Two effects of a state with one stack, each with a removeNum of 1, can thus both
        // fire on the same event.
        foreach (var record in fired)
            UseUpStacks(record);
    }

    /// <summary>
    /// For the two play conditions skillId holds a slot, which must not be looked up as a skill.
    /// </summary>
    static bool NamesSkill(in CheckInvokeParam occasion) =>
        occasion.skillId != 0
        && occasion.invokeCondition is not (InvokeConditionOnPlayBasicAttack or InvokeConditionOnPlaySkillAttack);

    static bool SkillForbidsEffects(in CheckInvokeParam occasion)
    {
        if (!NamesSkill(occasion))
            return false;
        InGameParameter.Instance.GetSkillParameter(occasion.skillId, out var skill);
        var isDeath =
            occasion.invokeCondition
            is InvokeConditionOnDead
                or InvokeConditionOnKill
                or InvokeConditionOnAssist
                or InvokeConditionOnKillAssist;
        var flag = (SkillInvokeFlagType)skill.invoke_flag;
        // A skill flagged EnableParent sets off nothing under its own id, not even on a death; one
        // flagged Disable still does on a death, kill or assist. A repeat under an enclosing
        // skill's id is judged by that skill's row instead.
        return flag == SkillInvokeFlagTypeEnableParent || flag == SkillInvokeFlagTypeDisable && !isDeath;
    }

    /// <summary>
    /// Repeats the event under the id of each other skill whose hit the record's source is resolving.
    /// The event keeps the last of those ids for the records that follow.
    /// </summary>
    void OfferAsEnclosingSkills(AdditionalInvocationData record, ref CheckInvokeParam occasion)
    {
        if (
            occasion.isRecursiveAlready
            || occasion.skillId < 1
            || !NamesSkill(occasion)
            || record.Source is not { } source
        )
            return;
        // The own id is saved first because the loop overwrites the occasion. With own id 7 and
        // skills 5, 7 and 6 in progress, the event is repeated as 5 and as 6, and keeps 6.
        var (ownSkillId, skillsInProgress) = (occasion.skillId, source.param.onHitSkillIdList);
        for (var i = 0; i < skillsInProgress.Count; i++)
        {
            if (skillsInProgress[i] == ownSkillId)
                continue;
            occasion = occasion with { skillId = skillsInProgress[i], isRecursiveAlready = true };
            CheckInvocationAll(occasion);
        }
    }
}
