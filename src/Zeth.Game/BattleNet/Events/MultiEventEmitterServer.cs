/*
 * Carries out the battle authority's side of the event channel. Requests for damage, healing and
 * respawn are first tested against the unit in the registry, and those that would change nothing
 * or are not allowed end there; the rest go to EmitBytes as a parameter struct. SendTargetAll
 * delivers to everyone, this process included, while SendTargetTarget serves one participant. The
 * other overrides pass what has happened on to the AI, the invocation checks, the stage scripts or
 * the registry.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Characters;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.BattleNet.Events;

/// <summary>The authority's channel: it decides, tells everyone, and then acts on its own event.</summary>
public sealed partial class MultiEventEmitterServer : MultiEventEmitter
{
    const int StageLoaded = 1;

    /// <summary>
    /// Here afterhp counts hit points and shield together, so it is compared with their sum. With
    /// 80 hp, 20 shield and an afterhp of 100 nothing would change and no event goes out; an
    /// unknown viewId is dropped as well.
    /// </summary>
    public override void ProcessDamageOnMaster(
        int viewId,
        int ownerId,
        float damage,
        float afterhp,
        damageType damageType,
        int skillId
    )
    {
        if (Registry.GetUnit(viewId) is not { } unit || unit.param.hp + unit.param.shield == afterhp)
            return;
        EmitBytes(
            EMIT_EVENT_CODEPROCESS_DAMAGE,
            new ParamDamage
            {
                viewId = viewId,
                ownerId = ownerId,
                damage = damage,
                afterhp = afterhp,
                damageType = (int)damageType,
                skillId = skillId,
            }
        );
    }

    /// <summary>
    /// Unlike damage, afterhp is compared with hp alone, without the shield. A unit at 100 hp whose
    /// afterhp is also 100 causes no event.
    /// </summary>
    public override void ProcessHealOnMaster(int viewId, int ownerId, float point, float afterhp)
    {
        if (
            point == 0
            || Registry.GetUnit(viewId) is not { } unit
            || unit.IsDeadOrInactive()
            || unit.param.hp == afterhp
        )
            return;
        EmitBytes(
            EMIT_EVENT_CODEPROCESS_HEAL,
            new ParamHeal
            {
                viewId = viewId,
                ownerId = ownerId,
                point = point,
                afterhp = afterhp,
            }
        );
    }

    protected override void SendTargetAll(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData)
    {
        // The relay comes first, so this event has its sequence number before HandleOwn runs.
        // Events that the handling emits in turn get later numbers; the other way round, clients
        // would receive an effect before its cause.
        EventCallManager.Instance.Broadcast(eventCode, byteData);
        HandleOwn(eventCode, byteData);
    }

    protected override void SendTargetTarget(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData, int toId)
    {
        // The authority needs no snapshot of its own state. For the others the record is numbered
        // 0 and leaves the broadcast numbering as it was.
        if (toId != BattleAuthority.masterId)
            EventCallManager.Instance.SendSnapshotRecord(eventCode, byteData, toId);
    }

    protected override void OnDestroyObjectOnMaster(Unit unit) => AIServer.Instance?.OnDestroyObject(unit);

    protected override void OnDamageObjectOnMaster(Unit unit) => AIServer.Instance?.OnDamageObject(unit);

    protected override void InvokeConditionOnPlayBasicAttackOnMaster(Unit unit, Unit? targetUnit) =>
        AdditionalInvocation.Instance.CheckInvocationAll(InvokeConditionOnPlayBasicAttack, unit, targetUnit);

    protected override void InvokeConditionOnPlaySkillAttackOnMaster(int skillPalletId, Unit unit, Unit? targetUnit) =>
        AdditionalInvocation.Instance.CheckInvocationAll(
            InvokeConditionOnPlaySkillAttack,
            skillPalletId,
            unit,
            targetUnit
        );

    protected override void OnChangeAutoModeOnMaster(int viewId, bool autoMode) => HandToAI(viewId, autoMode);

    protected override void ProcessRespawnOnMaster(int viewId)
    {
        if (Registry.GetUnit(viewId) is not { } unit || !MayReturnToBase(unit))
            return;
        // Stops the unit, displacement included, before the respawn is announced, and only once
        // the request is sure to be granted.
        StopCharacter(viewId, includeDisplace: true);
        EmitBytes(EMIT_EVENT_CODEPROCESS_RESPAWN, new ParamViewId { viewId = viewId });
    }

    protected override void EquipmentLiberationOnMaster(int viewId, int eq1, int eq2, int eq3) =>
        EmitBytes(EMIT_EVENT_CODEEQUIPMENT_LIBERATION, new ParamEquipmentLiberation(viewId, eq1, eq2, eq3));

    protected override void ProcessOnStageEventEvent(in ParamStageEventEvent data) =>
        StageEventEvalServer.Run((StageEventEvalState)data.evalStateId, data.obj);

    protected override void ProcessOnStageLoadDone(ParamStageLoadDone param)
    {
        // A report from a client has passed CheckParamStageLoadDone by now, so viewId has a seat
        // and playerId is the sender's own number.
        Registry.OnPlayerConnect(param.viewId, param.playerId);
        Registry.UpdateStagetLoadInfo(param.viewId, StageLoaded);
    }

    /// <summary>Lets the AI play a champion, or takes it away.</summary>
    internal static void HandToAI(int viewId, bool isPlayedByAI) =>
        AIServer.Instance?.GetAIObjectById(viewId, CharacterType.CharacterTypeChampion)?.isInvokeAI = isPlayedByAI;

    /// <summary>
    /// The weapon is asked last, and only when every other condition already allows the return.
    /// </summary>
    static bool MayReturnToBase(Unit unit) =>
        unit.param.SpecialStatesCue.Count == 0
        && unit.IsMovable(true)
        && !unit.param.isLockInput
        && !unit.param.IsEnabledCC(UnitLock.ClientInput)
        && !unit.param.IsEnabledCC(UnitLock.Respawn)
        && unit.param.weapon.CheckCancelAllWithoutRevokeSkill();
}
