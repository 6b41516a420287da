/*
 * Carries out on the authority what special states do to a unit: it sends queued states to the
 * participants, ends states together with the movement they drive, and fires the triggers tied to
 * them. A displacement leaves its id in param.lastDisplaceSeqId, which the ending code looks up to
 * tell whether the unit must also be stopped. The list runningOut keeps an ending that is asked
 * for again from setting off its effects twice.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Units.Variants;

public sealed partial class UnitServer
{
    // The states whose running out is setting off its effects, which may ask to end them once more.
    readonly List<SpecialStateStructure.SpecialStateData> runningOut = new(UnitParameter.UsualSpecialStates);

    /// <summary>
    /// While the unit is inactive or attacking, the queue is left as it is and goes out on a later
    /// call.
    /// </summary>
    protected override void CheckSpecialStatesCue()
    {
        if (param.state is STATE_INACTIVE or STATE_ATTACK)
            return;

        // Sending can queue a state again, which then waits for the next frame.
        var queue = param.SpecialStatesCue;
        // The queue is tested as well as the count, since a send that emptied it would leave
        // queue[0] out of range.
        for (var left = queue.Count; left > 0 && queue.Count > 0; left--)
        {
            var state = queue[0];
            queue.RemoveAt(0);
            Channel.SpecialState(
                param.id,
                state.specialStateId,
                state.skillId,
                state.sourceViewId,
                state.durationTime,
                Now + state.durationTime,
                state.value,
                state.destination,
                state.speed,
                state.stack,
                state.isPermanence,
                state.id,
                state.parentSpecialStateId
            );
            SpecialStatePool.Retire(state);
        }
    }

    protected override void CheckSpecialStatesSetLook(Vector3 destination, int stateIndex) =>
        SetDisplaceDestination(
            destination,
            param.moveSpeed,
            nonPenetratingWall: true,
            uncontrollable: true,
            lookAt: true,
            param.specialStates[stateIndex].id
        );

    protected override void SpecialStateOnEndCheckInvocationAll(SpecialStateStructure.SpecialStateData state)
    {
        // Both are looked up before the state is removed, as its id might not be found afterwards.
        // The match is by specialStateId, so another instance with the same one counts too.
        var endsDisplacement = FindSpecialState(param.lastDisplaceSeqId)?.specialStateId == state.specialStateId;
        var endsTaunt = FindSpecialState(param.lastTountSeqId)?.specialStateId == state.specialStateId;
        if (HasRunOut(state) && !runningOut.Contains(state))
        {
            // An effect may end this same state from within. That inner call finds it in
            // runningOut, skips this block, removes the state and stops the unit; the outer call
            // then finds it gone and returns.
            InvokeRunningOut(state);
            if (!param.specialStates.Contains(state))
                return;
        }

        RemoveSpceialState(state);
        if (endsDisplacement)
            StopWhereItStands();
        if (endsTaunt)
            UnSetTount();
    }

    protected override void AddStealthForMaster()
    {
        if (!param.IsEnabledCC(UnitLock.Revealed))
            AdditionalInvocation.Instance.CheckInvocationAll(InvokeCondition.InvokeConditionOnInvisible, this);
    }

    protected override void SetDisplaceDestinationForMaster(
        int seqId,
        Vector3 point,
        float speed,
        bool nonPenetratingWall,
        bool uncontrollable
    )
    {
        MultiNavmeshController.Instance.SetDisplaceDestination(
            param.id,
            Position,
            point,
            speed,
            nonPenetratingWall,
            uncontrollable
        );
        param.lastDisplaceSeqId = seqId;
    }

    protected override void UnSetTountForMaster()
    {
        if (FirstSpecialState(SpecialState.isTountType) is { } taunt)
            BroadcastEndOf(taunt.id);
    }

    protected override void OnEndedDisplaceForMaseter()
    {
        if (FirstSpecialState(SpecialState.isDisplaceType) is { } displacement)
            BroadcastEndOf(displacement.id);
        // Cleared even when no displacement state was found, so that a state ending later is not
        // matched against the finished displacement.
        param.lastDisplaceSeqId = 0;
    }

    void InvokeRunningOut(SpecialStateStructure.SpecialStateData state)
    {
        runningOut.Add(state);
        AdditionalInvocation.Instance.CheckInvocationAll(
            InvokeCondition.InvokeConditionOnEndDurationTimeSpecialStateWithSpecialStateId,
            state.specialStateId,
            this
        );
        runningOut.Remove(state);
    }
}
