using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units;

// The list of active special states: starting, stacking, expiring and ending them.
public abstract partial class Unit
{
    /// <summary>The special-state id of a removal that names one instance instead.</summary>
    const int NoSpecialState = 0;

    // A stack of the states that are about to end. Ending one can start and end others, so each request
    // pushes its own first and then pops down to where it began.
    readonly List<SpecialStateStructure.SpecialStateData> statesToEnd = new(UnitParameter.UsualSpecialStates);

    /// <summary>Holds a state back, for the authority to send when the unit can take it.</summary>
    public void AddSpecialStatesCue(SpecialStateStructure.SpecialStateData state) => param.SpecialStatesCue.Add(state);

    /// <summary>
    /// A state from the pool for this unit, laid by <paramref name="sourceViewId"/>, for <see cref="AddSpecialStates(SpecialStateStructure.SpecialStateData)"/>
    /// or <see cref="AddSpecialStatesCue"/>.
    /// </summary>
    public SpecialStateStructure.SpecialStateData NewSpecialState(
        int specialStateId,
        int skillId,
        int sourceViewId,
        float durationTime,
        float endTime,
        float value,
        Vector3 destination,
        float speed,
        int stack,
        bool isPermanence,
        int id,
        int parentSpecialStateId
    ) =>
        SpecialStatePool
            .Take()
            .Fill(
                id,
                specialStateId,
                skillId,
                sourceViewId,
                param.id,
                durationTime,
                endTime,
                value,
                destination,
                speed,
                stack,
                isPermanence,
                parentSpecialStateId,
                TeamOf(sourceViewId),
                param.skinID
            );

    public void AddSpecialStates(SpecialStateStructure.SpecialStateData state)
    {
        if (StackRuleOf(state) is var (stackNum, maxStack))
            state.stack = CalcSpecialStateStack(
                state.specialStateId,
                state.skillId,
                stackNum,
                maxStack,
                state.sourceViewId
            );
        if (SpecialState.isDisplaceType(state.specialStateId))
            OnEndedDisplaceForMaseter();
        if (SpecialState.isTountType(state.specialStateId))
            UnSetTount();

        param.specialStates.Add(state);
        View?.AddSpecialStates(state);
        SpecialState.Instance.OnStart(this, state);
    }

    /// <summary>The stack of a new state. A stacking one ends its forerunner and takes over its stacks.</summary>
    public int CalcSpecialStateStack(int specialStateId, int skillId, int stackNum, int maxStack, int sourceViewId)
    {
        var stack = Math.Max(1, stackNum);
        if (skillId <= 0 || maxStack <= 1)
            return stack;
        var first = statesToEnd.Count;
        foreach (var state in param.specialStates)
        {
            if (
                state.skillId == skillId
                && state.specialStateId == specialStateId
                && state.sourceViewId == sourceViewId
            )
                statesToEnd.Add(state);
        }
        if (statesToEnd.Count > first)
            stack = Math.Min(stackNum + statesToEnd[first].stack, maxStack);
        EndStatesDownTo(first, force: false);
        return stack;
    }

    public void ChangeSpecialStateStack(int seqId, int stack, float endTime)
    {
        if (FindSpecialState(seqId) is not { } state)
            return;
        SpecialState.Instance.ChangeStack(this, state, stack);
        if (endTime > 0)
            state.endTime = endTime;
        if (IsPresented)
            View?.Bars?.UpdateSpecialState();
    }

    /// <summary>Ends a state that is still active; a permanent one only by force.</summary>
    public void SpecialStateOnEnd(SpecialStateStructure.SpecialStateData state, bool force)
    {
        if ((force || !state.isPermanence) && param.specialStates.Contains(state))
            SpecialStateOnEndCheckInvocationAll(state);
    }

    public void RemoveSpceialState(SpecialStateStructure.SpecialStateData state)
    {
        if (!param.specialStates.Remove(state))
            return;
        View?.SpecialStateOnEnd(state);
        SpecialState.Instance.OnEnd(this, state);
    }

    /// <summary>Ends the states of one kind; if asked, only those from one team, or from one unit.</summary>
    public void RemoveSpecialStates(
        int specialStateId,
        bool force,
        bool teamOnly = false,
        TeamType team = TeamTypeNone,
        int ownerViewId = 0
    )
    {
        if (specialStateId < 1)
            return;
        var first = statesToEnd.Count;
        foreach (var state in param.specialStates)
        {
            if (
                state.specialStateId == specialStateId
                && (!teamOnly || state.team == team)
                && (ownerViewId < 1 || state.sourceViewId == ownerViewId)
            )
                statesToEnd.Add(state);
        }
        EndStatesDownTo(first, force);
    }

    public void RemoveSpecialStatesById(int seqId, bool force)
    {
        if (FindSpecialState(seqId) is { } state)
            SpecialStateOnEnd(state, force);
    }

    public void CleanseAllCC(bool force)
    {
        var first = statesToEnd.Count;
        statesToEnd.AddRange(param.specialStates);
        EndStatesDownTo(first, force);
    }

    public void CleanseCCByType(SpecialStateType type)
    {
        var first = statesToEnd.Count;
        foreach (var state in param.specialStates)
        {
            var kind = new special_stateTable();
            MasterDataAccessor.GetSpecialState().Get(state.specialStateId, ref kind);
            if (kind.special_state_type == (int)type)
                statesToEnd.Add(state);
        }
        EndStatesDownTo(first, force: false);
    }

    /// <summary>Redirects the displacements that follow their source. The authority also ends what has run out.</summary>
    public void CheckSpecialStates()
    {
        param.removeSeqId.Clear();
        for (var i = 0; i < param.specialStates.Count; i++)
        {
            var state = param.specialStates[i];
            if (HasRunOut(state))
                param.removeSeqId.Add(state.id);
            else if (SpecialState.isUpdateDisplaceType(state.specialStateId))
                FollowSource(state, i);
        }
        if (!SharedState.isMaster)
            return;
        for (var i = 0; i < param.removeSeqId.Count; i++)
            BroadcastEndOf(param.removeSeqId[i]);
    }

    protected static bool HasRunOut(SpecialStateStructure.SpecialStateData state) =>
        state.durationTime >= 0 && Now > state.endTime;

    protected void BroadcastEndOf(int seqId) => Channel.RemoveSpecialState(param.id, NoSpecialState, seqId, true);

    static TeamType TeamOf(int viewId) => Registry.GetUnit(viewId)?.param.team ?? TeamTypeNone;

    /// <summary>How a state stacks, by the row of the skill or of the defeated monster that gives it.</summary>
    static (int StackNum, int MaxStack)? StackRuleOf(SpecialStateStructure.SpecialStateData state)
    {
        if (Registry.GetUnit(state.sourceViewId) is not { } source)
            return null;
        if (state.skillId > 0)
        {
            return MasterDataAccessor
                .GetCharacterSkillSpecialStateMaster()
                .Get(state.skillId, state.specialStateId, out var row)
                ? (row.stack_num, row.max_stack)
                : null;
        }
        var reward = new defeat_monster_special_stateTable();
        return MasterDataAccessor
            .GetDefeatMonsterSpecialStateMasterTable()
            .Get(source.param.characterID, state.specialStateId, ref reward)
            ? (reward.stack_num, reward.max_stack)
            : null;
    }

    void UpdateSpecialStates()
    {
        if (param.specialStates.Count > 0)
        {
            param.specialStatesUpdateCountTime += Clock.Delta;
            if (param.specialStatesUpdateCountTime > GlobalConstPVP.specialStatesUpdateInterval)
            {
                param.specialStatesUpdateCountTime = 0;
                CheckSpecialStates();
            }
        }
        CheckSpecialStatesCue();
    }

    void EndStatesDownTo(int first, bool force)
    {
        while (statesToEnd.Count > first)
        {
            var state = statesToEnd[^1];
            statesToEnd.RemoveAt(statesToEnd.Count - 1);
            SpecialStateOnEnd(state, force);
        }
    }
}
