/*
 * Routes a client's events through the authority and applies what comes back. A broadcast is sent
 * to the authority with a raised code and is not handled locally at that point; its effect comes
 * when the authority passes it on. Until SendStageLoadDone runs, each arriving event is queued in
 * Registry, and then the queue is replayed in order of arrival. The remaining overrides apply the
 * authority's results to local units without planning anything.
 */
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Content.Stages.Components;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.BattleNet.Events;

/// <summary>The channel of a participant that is not the authority: it talks to the authority alone.</summary>
public sealed class MultiEventEmitterClient : MultiEventEmitter
{
    /// <summary>
    /// Set by ProcessDelayedStartQueData and not cleared again in this class.
    /// </summary>
    bool _stageLoadDone;

    /// <summary>
    /// Only the shared start of the move runs here; planning the path is left to the authority.
    /// </summary>
    public override void MoveCharacterRelativeOnMaster(
        int moveSeq,
        int viewId,
        Vector3 relativePosition,
        bool manualInput
    ) => BeginRelativeMove(viewId, manualInput);

    protected override void SendTargetAll(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData)
    {
        // Codes in the battle range are raised by 100, so 42 would travel as 142 and the authority
        // takes the 100 off again. Others go unchanged.
        bool isBattleEvent = eventCode is >= EMIT_EVENT_CODEMIN_EVENT_CODE and <= EMIT_EVENT_CODEMAX_EVENT_CODE;
        byte code = (byte)(isBattleEvent ? eventCode + MASTER_TRANFER_CODE : eventCode);
        Relay.RaiseEvent(code, byteData, [RealtimeRoomPropertiesManager.Instance.masterId]);
    }

    protected override void SendTargetTarget(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData, int toId)
    {
        // A target other than the authority is dropped.
        if (toId == BattleAuthority.masterId)
            Relay.RaiseEvent((byte)eventCode, byteData, [toId]);
    }

    protected override bool SavePacketForDelayedStart(
        byte eventCode,
        ReadOnlySpan<byte> receiveData,
        int senderId,
        int sendCode
    )
    {
        // The payload is copied, because the span is valid only during this call.
        if (!_stageLoadDone)
            Registry.battleStartQueData.Enqueue(new(eventCode, receiveData.ToArray(), senderId, sendCode));
        return !_stageLoadDone;
    }

    protected override void ProcessDelayedStartQueData()
    {
        // Must be set before the loop: otherwise OnEventHandler would queue each event again and
        // the loop would not end.
        _stageLoadDone = true;
        while (Registry.battleStartQueData.TryDequeue(out var held))
            OnEventHandler(held.eventCode, held.receiveData, held.senderId, held.sendCode);
    }

    protected override void ProcessMovePoints(ZethMovementController movement, int flags)
    {
        // A planned path leaves the status alone and only runs the displacement check.
        if (flags == PlannedPathFlags)
            movement.ClientDisplaceCheck();
        else
            movement.SetStatus(flags);
        movement.SetPoints(processMoveList);
    }

    protected override void ProcessOnStageEventEvent(in ParamStageEventEvent data) =>
        StageEventEvalClient.Run((StageEventEvalState)data.evalStateId, data.obj);

    protected override void ProcessOnDestroyStageObject(ParamViewId param)
    {
        if (Registry.GetUnit(param.viewId) is not { param.characterType: CharacterTypeTower } tower)
            return;
        // The hit points drop to 0 before the death is caught up on, so that step sees a dead
        // tower.
        tower.param.hp = 0;
        CatchUpOnDeath(tower);
        if (tower.param.maxHp > tower.param.hp)
            ShowBreakDown(tower, hp: 0);
    }

    protected override void ProcessOnSyncUnit(in ParamSyncUnit param)
    {
        if (Registry.GetUnit(param.viewId) is not { } unit)
            return;
        // Copies into the unit's existing arrays, so references to them stay valid.
        param.skillCTIngameTime.CopyTo(unit.param.skillCTIngameTime);
        param.skillAmmo.CopyTo(unit.param.skillAmmo);
    }
}
