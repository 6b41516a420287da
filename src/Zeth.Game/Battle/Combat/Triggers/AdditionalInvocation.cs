using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;

namespace Zeth.Game.Battle.Combat.Triggers;

/// <summary>The triggered effects that special states carry: every passive ability of a battle. Runs on the authority.</summary>
/// <remarks>
/// An effect is handled at once and may arm, fire and disarm others. The lists therefore only grow while effects
/// run: a disarmed record stays in its place until the late step.
/// </remarks>
public sealed partial class AdditionalInvocation : ZethSingleton<AdditionalInvocation>
{
    /// <summary>The special-state id of a removal that names one instance instead.</summary>
    const int NoSpecialState = 0;

    // The units with triggered effects, and the effects, armed at once in a busy battle; so many are made at loading.
    const int UsualInvokers = 64;
    const int UsualInvocations = 256;

    readonly Stack<AdditionalInvocationData> additionalInvocationDataPoolStack = new(UsualInvocations);
    readonly Stack<InvocationUnit> invocationUnitPoolStack = new(UsualInvokers);

    /// <summary>In order of first registration.</summary>
    readonly List<InvocationUnit> involist = new(UsualInvokers);
    long currentInvocationId;

    static BattleDataManager Registry => BattleDataManager.Instance;
    static MultiEventEmitter Channel => MultiEventEmitter.Instance;
    static float Now => TimeScaleUtil.ingameTime;

    public void Init()
    {
        additionalInvocationDataPoolStack.Clear();
        invocationUnitPoolStack.Clear();
        involist.Clear();
        foundTargets.Clear();
        currentInvocationId = 0;
        while (additionalInvocationDataPoolStack.Count < UsualInvocations)
            additionalInvocationDataPoolStack.Push(new());
        while (invocationUnitPoolStack.Count < UsualInvokers)
            invocationUnitPoolStack.Push(new());
    }

    /// <summary>Arms the effects of a state that starts.</summary>
    public void addInvocation(SpecialStateData state, int viewId, int instanceId)
    {
        using var rows = ScratchList<special_state_add_invocationTable>.Borrow();
        MasterDataAccessor.GetSpecialStateAddInvocationMasterTable().Get(state.specialStateId, rows.Items);
        foreach (var row in rows)
        {
            var record = additionalInvocationDataPoolStack.TryPop(out var free) ? free : new();
            record.Init(++currentInvocationId, row, state);
            AddList(viewId, instanceId, record);
            state.invocationIds.Add(record.invocationId);
        }
    }

    /// <summary>Disarms the effects of a state that ends, and withdraws the states that they keep up.</summary>
    public void removeInvocation(SpecialStateData state, int invokerId)
    {
        foreach (var invocationId in state.invocationIds)
            RemoveList(invokerId, invocationId);
        state.invocationIds.Clear();
    }

    /// <summary>Disarms all effects of a unit that goes back to its pool, so that its next life inherits none.</summary>
    public void DropRecordsOf(Unit unit)
    {
        foreach (var invoker in involist)
        {
            if (invoker.instanceID != unit.Owner.Id)
                continue;
            foreach (var record in invoker.datalist)
                record.isEnable = false;
            invoker.viewId = invoker.instanceID = -1;
        }
    }

    /// <summary>A state has ended: the standing effect that added it may fire again.</summary>
    public void RemoveFromChildList(int viewId, int seqId)
    {
        foreach (var invoker in involist)
        {
            foreach (var record in invoker.datalist)
            {
                if (record.childHolderViewId != viewId || !record.childSeqIds.Contains(seqId))
                    continue;
                record.isOnStay = record.isFirstTime = false;
                record.childSeqIds.Clear();
            }
        }
    }

    /// <summary>Returns the disarmed records to their pool.</summary>
    public void LateUpdate()
    {
        foreach (var invoker in involist)
        {
            foreach (var record in invoker.datalist)
            {
                if (record.isEnable)
                    continue;
                record.LetGo();
                additionalInvocationDataPoolStack.Push(record);
            }
            invoker.datalist.RemoveAll(static record => !record.isEnable);
        }
    }

    public List<AdditionalInvocationData>? GetList(int viewId)
    {
        foreach (var invoker in involist)
        {
            if (invoker.viewId == viewId)
                return invoker.datalist;
        }
        return null;
    }

    void AddList(int viewId, int instanceId, AdditionalInvocationData record)
    {
        if (GetList(viewId) is not { } records)
        {
            var invoker = invocationUnitPoolStack.TryPop(out var free) ? free : new();
            (invoker.viewId, invoker.instanceID) = (viewId, instanceId);
            involist.Add(invoker);
            records = invoker.datalist;
        }
        records.Add(record);
    }

    void RemoveList(int viewId, long invocationId)
    {
        if (GetList(viewId) is not { } records)
            return;
        foreach (var record in records)
        {
            if (record.invocationId != invocationId || !record.isEnable)
                continue;

            // The withdrawal may add to the list, so the walk ends here.
            record.isEnable = false;
            WithdrawChildren(record);
            return;
        }
    }

    void ReleaseIdleInvokers()
    {
        foreach (var invoker in involist)
        {
            if (invoker.datalist.Count == 0)
                invocationUnitPoolStack.Push(invoker);
        }
        involist.RemoveAll(static invoker => invoker.datalist.Count == 0);
    }

    static void WithdrawChildren(AdditionalInvocationData record)
    {
        using var children = ScratchList<int>.Borrow();
        children.Items.AddRange(record.childSeqIds);
        record.childSeqIds.Clear();
        foreach (var seqId in children)
            Channel.RemoveSpecialState(record.childHolderViewId, NoSpecialState, seqId, force: false);
    }
}
