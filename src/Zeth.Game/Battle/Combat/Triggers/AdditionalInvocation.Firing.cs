/*
 * Decides whether one triggered effect may fire, and carries it out. CheckInvocation tests the
 * record with IsReady, IsEnabledBy and Admits, picks the receiver, starts the cool time and then
 * passes on by invokeType to DealHit, PlayExtraAction or AddState. UseUpStacks is not part of that
 * path: CheckInvocationAll calls it once the event has been offered to all records. AddState and
 * IsReady share the record's isAddingStates flag, which blocks the effect while it adds its own
 * states.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Skills.Vocabulary.TargetTeamType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeEnableType;

namespace Zeth.Game.Battle.Combat.Triggers;

// Testing one effect and firing it.
public sealed partial class AdditionalInvocation
{
    /// <summary>The least attack range of a ranged character.</summary>
    const float RangedReach = 3;

    /// <summary>
    /// A reach of exactly 3 counts as ranged, and a character id without a row counts as melee.
    /// </summary>
    public static MeleeRangedType GetCharacterMeleeRangedType(int characterId) =>
        MasterDataAccessor.GetCharacters().Get(characterId, out var character) && character.max_atk_range >= RangedReach
            ? MeleeRangedType.MeleeRangedTypeRanged
            : MeleeRangedType.MeleeRangedTypeMelee;

    /// <summary>Fires an effect if it may; true when it did.</summary>
    /// <param name="conditionStaySync">The states that the effect adds last only as long as its situation.</param>
    public bool CheckInvocation(
        AdditionalInvocationData record,
        Unit invoker,
        Unit? other,
        bool conditionStaySync = false,
        bool ignoreCoolTime = false,
        Unit? triggerSkillTarget = null
    )
    {
        var source = record.Source;
        // A refusal here or in the checks down to the receiver leaves the record untouched: no
        // cool time starts and invokeCount stays as it was.
        if (!IsReady(record, invoker, ignoreCoolTime) || !IsEnabledBy(record.invokeEnableType, source, other))
            return false;
        // A standing check skips this test, as does an event without another unit.
        if (!conditionStaySync && other is not null && !Admits(record, source, other))
            return false;

        var receiver = source;
        if (record.targetType == InvokeTargetType.InvokeTargetTypeOther)
        {
            // If the other unit is the source itself, the invoker takes its place. For a state
            // that A put on B, an event on B with A as the other unit reaches B, and one with C
            // reaches C. An event on A with A as the other unit leaves no receiver, and the effect
            // does not fire.
            receiver = other is not null && other == source ? invoker : other;
            if (receiver is null || receiver == source)
                return false;
        }

        // Set before the effect is carried out, so that an event nested in it already finds the
        // effect cooling down. An effect with a cool time of 5 that fires at 12 is ready again
        // from 17 on. With no cool time the old value stays.
        if (record.coolTime > 0)
            record.currentCoolTime = Now + record.coolTime;
        record.specialStateData.invokeCount++;

        // An extra action needs only its source: its target may be chosen afresh or be nobody at all.
        switch (record.invokeType)
        {
            case InvokeType.InvokeTypeSkill when source is not null && receiver is not null:
                DealHit(record, source, receiver);
                return true;
            case InvokeType.InvokeTypeAddBytes when source is not null:
                PlayExtraAction(record.invokeId, source, receiver, other, triggerSkillTarget);
                return true;
            case InvokeType.InvokeTypeAddSpecialState when source is not null && receiver is not null:
                AddState(
                    record,
                    source,
                    receiver,
                    conditionStaySync || record.invokeCondition == InvokeConditionOnWaitCoolTime
                );
                return true;
            // Reached when the source or receiver that the type needs is missing. The false result
            // keeps CheckInvocationAll from using up stacks.
            case InvokeType.InvokeTypeSkill or InvokeType.InvokeTypeAddBytes or InvokeType.InvokeTypeAddSpecialState:
                return false;
            // Any other type does nothing here but counts as fired, so its stacks are still used
            // up.
            default:
                return true;
        }
    }

    /// <summary>
    /// The reach that matters is that of the unit the event happened to, not that of the source.
    /// </summary>
    static bool SuitsReach(AdditionalInvocationData record, Unit invoker) =>
        record.meleeRanged == MeleeRangedType.MeleeRangedTypeBoth
        || record.meleeRanged == GetCharacterMeleeRangedType(invoker.param.characterID);

    static bool IsReady(AdditionalInvocationData record, Unit invoker, bool ignoreCoolTime)
    {
        var state = record.specialStateData;
        // An effect that uses 3 stacks is not ready while its state has 2. The end time is checked
        // only for a positive duration, since a negative one never runs out, and at exactly the
        // end time the effect can still fire.
        return record.isEnable
            && !record.isAddingStates
            && SuitsReach(record, invoker)
            && (ignoreCoolTime || record.currentCoolTime <= Now)
            && record.removeNum <= state.stack
            && !(state.durationTime > 0 && Now > state.endTime);
    }

    /// <summary>
    /// If either unit is missing the relation cannot be judged, so only a rule of Anyone passes.
    /// </summary>
    static bool IsEnabledBy(InvokeEnableType rule, Unit? source, Unit? other) =>
        source is null || other is null
            ? rule == InvokeEnableTypeAnyone
            : rule switch
            {
                InvokeEnableTypeSourceOnly => other == source,
                InvokeEnableTypeSourceAlly => other.param.SameTeam(source.param.team),
                InvokeEnableTypeSourceEnemy => !other.param.SameTeam(source.param.team),
                _ => true,
            };

    /// <summary>Sides are seen from the source, so nobody qualifies once that has gone.</summary>
    static bool Admits(AdditionalInvocationData record, Unit? source, Unit other)
    {
        if (source is null || !record.Admits(other.param.characterType))
            return false;
        var isAlly = other.param.SameTeam(source.param.team);
        // Neutral units are left out by their team here, not by their character type; an effect
        // can still refuse types through its own flags, tested above.
        return record.invokeConditionTeamType switch
        {
            TargetTeamTypeAlly => isAlly,
            TargetTeamTypeAllyWithoutMySelf => isAlly && other != source,
            TargetTeamTypeEnemy => !isAlly,
            TargetTeamTypeEnemyWithoutMonster => !isAlly && other.param.team != TeamType.TeamTypeNeutral,
            _ => true,
        };
    }

    static void DealHit(AdditionalInvocationData record, Unit source, Unit receiver)
    {
        // A state with 3 stacks passes 3 to the hit, or 1 if the effect ignores stacks.
        var times = record.ignoreStackToPower ? 1 : record.specialStateData.stack;
        OnHitLogic.Instance.OnHit(
            record.invokeId,
            hitCount: 1,
            groupHitCount: 1,
            source,
            receiver,
            receiver.Position,
            times
        );
    }

    static void AddState(AdditionalInvocationData record, Unit source, Unit receiver, bool keepsTrack)
    {
        using var started = ScratchList<int>.Borrow();
        record.isAddingStates = true;
        // The flag has to be cleared even if adding the states throws, because IsReady would
        // otherwise refuse this effect until the record is initialised again.
        try
        {
            OnHitLogic.Instance.AdditionalInvokeSpecialState(
                record.specialStateData.specialStateId,
                record.invokeId,
                source,
                receiver,
                receiver == source ? TargetType.TargetTypeMySelf : TargetType.TargetTypeEnemy,
                started.Items,
                isIgnoreInvincible: record.invokeCondition
                    == InvokeConditionStayOverTimeFromStartTimeWithTimeIgnoreInvincible
            );
        }
        finally
        {
            record.isAddingStates = false;
        }
        // Only effects fired by a standing check or on InvokeConditionOnWaitCoolTime remember what
        // they added; for the rest childSeqIds is left alone.
        if (!keepsTrack)
            return;

        // A state that was shrugged off, or is over already, will never report its end.
        record.childHolderViewId = receiver.param.id;
        foreach (var seqId in started)
        {
            if (HoldsOrAwaits(receiver, seqId))
                record.childSeqIds.Add(seqId);
        }
    }

    static bool HoldsOrAwaits(Unit unit, int seqId)
    {
        // A state that has been started may still be waiting in the cue, where it is looked for
        // before the unit's own states are searched.
        foreach (var state in unit.param.SpecialStatesCue)
        {
            if (state.id == seqId)
                return true;
        }
        return unit.FindSpecialState(seqId) is not null;
    }

    static void UseUpStacks(AdditionalInvocationData record)
    {
        var state = record.specialStateData;
        // A removeNum of 0 costs nothing. The state may also have ended during the firings, and
        // then has no stacks left to take.
        if (record.removeNum < 1 || state.HasEnded)
            return;
        // With a removeNum of 2, a state of 5 stacks goes down to 3 and a state of 2 is removed.
        // The stack is read afresh, so if another effect of the same state has already lowered it
        // below removeNum, the state is removed too.
        if (record.removeNum < state.stack)
            Channel.ChangeSpecialStateStack(
                state.holderViewId,
                state.id,
                state.stack - record.removeNum,
                newEndTime: 0
            );
        else
            Channel.RemoveSpecialState(state.holderViewId, NoSpecialState, state.id, force: false);
    }
}
