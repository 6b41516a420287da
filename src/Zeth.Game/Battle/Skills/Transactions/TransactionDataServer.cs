/*
 * Sends the battle events for which the base class has only empty hooks. Update calls the first
 * hook before it checks for a cancel, and the second from the step that moves the unit, so both
 * can run on many frames and must keep themselves from repeating an event.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.Skills.Transactions;

/// <summary>The authority's transaction, which turns untouchable windows and movements into battle events.</summary>
public sealed class TransactionDataServer : TransactionData
{
    /// <summary>The unit has not been made untouchable yet.</summary>
    bool isColl = true;

    public override bool IsAuthoritative => true;

    /// <summary>
    /// Without this a reused transaction would not announce its untouchable window.
    /// </summary>
    protected override void ForgetVariant() => isColl = true;

    protected override void SpecialStateForMaster()
    {
        if (debugMode || !bin.colliderVanishFlag || !isColl || unit is null)
            return;
        if (!IsBetween(bin.colliderVanishStartTime, bin.colliderVanishEndTime))
            return;

        isColl = false;
        // A window from 0.2 to 0.7 gives 0.5, counted from the moment of this event.
        float duration = bin.colliderVanishEndTime - bin.colliderVanishStartTime;
        MultiEventEmitter.Instance.SpecialState(
            unit.param.id,
            SpecialStateIDConst.InvincibleNoneEffect,
            skillId: 0,
            sourceViewId: unit.param.id,
            duration,
            endTime: TimeScaleUtil.GetIngameTime() + duration,
            value: 0,
            destination: Vector3.Zero,
            speed: 0,
            stack: 1,
            permanenceFlag: false,
            SpecialState.Instance.GetId(),
            parentSpecialStateId: 0
        );
    }

    protected override void SetDisplaceDestinationForMaster(bool isStart, Vector3 v, int i, Vector3 tarpos)
    {
        ref readonly var motion = ref bin.motionList[i];
        // With a start of 0.5, a wait of 0.1 and a moveTime of 0.4, the movement is over past 1.0.
        bool isOver = motion.moveTime != 0 && motion.moveTime < currentTime - motion.stWait - motion.startFrameTime;
        if (isOver || !isStart || motion is { moveSp: <= 0, moveTime: <= 0 })
            return;
        // A missing controller yields null, which also differs from false, so it returns just as a
        // displacement under way does.
        if (unit is null || unit.param.zethMovementController?.IsDisplace() != false)
            return;

        var from = unit.Position;
        if (Vector3.DistanceSquared(from, tarpos) <= float.Epsilon)
            return;
        // Covering 3 metres in a moveTime of 0.5 gives 6; without a moveTime, moveSp applies.
        float speed = motion.moveTime > 0 ? Vector3.Distance(from, tarpos) / motion.moveTime : motion.moveSp;
        MultiNavmeshController.Instance.SetDisplaceDestination(
            unit.param.id,
            from,
            tarpos,
            speed,
            nonPeneratingWall: false,
            uncontrollable: true
        );
    }
}
