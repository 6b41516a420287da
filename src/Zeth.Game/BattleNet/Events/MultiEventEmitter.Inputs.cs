/*
 * Turns a local player's input into a fixed record under an event code of its own, and applies it
 * where that event arrives. ClientInput picks the code and builds the record; the OnClient
 * handlers read the records back, look the unit up in Registry and check what that input needs,
 * such as the time and the unit's locks. An accepted input acts on the unit itself, through the
 * OnMaster methods or by emitting a further event, and is then passed to NoteInput. Some steps
 * stand before the checks and so take effect even for a dropped input, which makes their order
 * matter.
 */
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.BattleNet.Events.CLIENT_INPUT_TYPE;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.BattleNet.Events;

// A player's inputs, which go to the authority alone. One that fails a check is dropped without a reply.
public abstract partial class MultiEventEmitter
{
    /// <summary>One input of the local player; its type says which of the other fields count.</summary>
    public struct ClientInputInfo
    {
        public CLIENT_INPUT_TYPE type;

        /// <summary>0 for none.</summary>
        public int targetId;

        /// <summary>The skill slot.</summary>
        public int skillId;
        public ATTACK_TYPE attackType;

        /// <summary>A destination, an offset or an aim.</summary>
        public Vector3 pos;
        /// <summary>
        /// Decides how pos is read for a move: true makes it an offset for
        /// MoveCharacterRelativeOnMaster, false a destination for ProcessOnClientMoveCharacter.
        /// </summary>
        public bool moveRelative;

        // The liberation steps that the three pieces of equipment are to have.
        public int eq1;
        public int eq2;
        public int eq3;
        public int moveSeq;
        /// <summary>
        /// For the solm power: true turns the unit towards pos before the power starts.
        /// </summary>
        public bool fixedDirection;
    }

    const float FirstInputTime = 1;

    /// <summary>
    /// Evaluated when the event is handled, not when the input is sent. The comparison is strict,
    /// so an input handled at exactly 1 passes. OnClientChangeTarget does not ask it, so a target
    /// can be set earlier.
    /// </summary>
    static bool IsTooEarlyForInput => TimeScaleUtil.GetIngameTime() < FirstInputTime;

    /// <summary>
    /// Nothing is checked here, since the handlers judge the input on arrival. There is no default
    /// case, so a type that is not listed sends nothing.
    /// </summary>
    public void ClientInput(int viewerId, in ClientInputInfo inputInfo)
    {
        switch (inputInfo.type)
        {
            case CLIENT_INPUT_TYPEMOVE_CHARACTER:
                EmitToAuthority(
                    EMIT_EVENT_CODECLIENT_INPUT_MOVE_CHARACTER,
                    ParamClientInputMove.Of(viewerId, inputInfo)
                );
                break;
            case CLIENT_INPUT_TYPESET_TARGET:
                ClientChangeTarget(viewerId, inputInfo.targetId);
                break;
            case CLIENT_INPUT_TYPEATTACK:
                EmitToAuthority(EMIT_EVENT_CODECLIENT_INPUT_ATTACK, ParamClientInputAttack.Of(viewerId, inputInfo));
                break;
            case CLIENT_INPUT_TYPESOLM_POWER:
                EmitToAuthority(
                    EMIT_EVENT_CODECLIENT_INPUT_TYPESOLM_POWER,
                    ParamClientInputSolmPower.Of(viewerId, inputInfo)
                );
                break;
            case CLIENT_INPUT_TYPERESPAWN:
                EmitToAuthority(EMIT_EVENT_CODECLIENT_INPUT_RESPAWN, new ParamViewId { viewId = viewerId });
                break;
            case CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION:
                EmitToAuthority(
                    EMIT_EVENT_CODECLIENT_INPUT_EQUIPMENT_LIBERATION,
                    new ParamEquipmentLiberation(viewerId, inputInfo.eq1, inputInfo.eq2, inputInfo.eq3)
                );
                break;
            case CLIENT_INPUT_TYPEMOVE_BEGIN:
                EmitToAuthority(
                    EMIT_EVENT_CODECLIENT_INPUT_CHARACTER_MOVE_BEGIN,
                    new ParamViewId { viewId = viewerId }
                );
                break;
        }
    }

    public void ClientChangeTarget(int viewerId, int targetId) =>
        EmitToAuthority(
            EMIT_EVENT_CODECLIENT_INPUT_SET_TARGET,
            new ParamChangeTarget { viewId = viewerId, targetId = targetId }
        );

    /// <summary>
    /// Called with the lock and the time already checked and the position already built by
    /// OnGround. It does nothing unless a subclass overrides it.
    /// </summary>
    protected virtual void ProcessOnClientMoveCharacter(in ParamClientInputMove data, Unit unit, Vector3 position) { }

    /// <summary>Stage triggers can wait for an input.</summary>
    static void NoteInput(CLIENT_INPUT_TYPE type) => StageEventServer.Instance?.AddLastInputList(type);

    void OnClientMoveCharacter(ReadOnlySpan<byte> payload)
    {
        var input = Read<ParamClientInputMove>(payload);
        if (Registry.GetUnit(input.viewId) is not { } unit || IsTooEarlyForInput)
            return;
        // Cleared before the lock is checked, so a refused move still forgets the remembered
        // skill. With preAttackSkill at 2 and ClientInput locked, the unit stays where it is but
        // preAttackSkill becomes 0.
        unit.param.preAttackSkill = 0;
        if (unit.param.IsEnabledCC(UnitLock.ClientInput) || unit.IsBeganDelayedRespawnImmediately())
            return;

        // The record carries no height, so the vector is rebuilt from X and Z. For a relative move
        // it is an offset, not a place.
        var position = OnGround(input.posX, input.posZ);
        if (input.relative == 1)
            MoveCharacterRelativeOnMaster(input.moveSeq, input.viewId, position, manualInput: true);
        else
            ProcessOnClientMoveCharacter(input, unit, position);
        // Neither call above returns a result, so the input is noted, its time stored and
        // attackSkill cleared even if the unit did not start to move.
        NoteInput(CLIENT_INPUT_TYPEMOVE_CHARACTER);
        unit.param.lastInputMoveTime = TimeScaleUtil.GetIngameTime();
        unit.param.attackSkill = 0;
    }

    static void OnClientChangeTarget(ReadOnlySpan<byte> payload)
    {
        var input = Read<ParamChangeTarget>(payload);
        if (Registry.GetUnit(input.viewId) is not { } unit)
            return;
        // Called on the unit directly, whereas OnClientInputAttack cancels the return through an
        // emitted event.
        unit.CancelRespawn(true);
        unit.SetTarget(FindTarget(input.targetId), false);
        NoteInput(CLIENT_INPUT_TYPESET_TARGET);
    }

    void OnClientInputAttack(ReadOnlySpan<byte> payload)
    {
        var input = Read<ParamClientInputAttack>(payload);
        int slot = input.skillid;
        // Stands before the checks, so an attack that is dropped further down still breaks off the
        // return to base. It is emitted, and OnCancelRespawn applies it.
        CancelRespawn(input.id, isChangeStateIdle: true);
        if (IsTooEarlyForInput || Registry.GetUnit(input.id) is not { } unit || !IsSlot(slot))
            return;
        // Remembers a slot that is still cooling down, even if the next check then refuses the
        // attack. The next move input for the unit sets it back to 0.
        if (unit.IsSkillCoolTime(slot))
            unit.param.preAttackSkill = slot;
        if (!MayUse(unit, slot) || unit.param.IsEnabledCC(UnitLock.ClientInput))
            return;

        // A target id of 0 leaves the present target as it is; another id replaces it. If the new
        // target is a unit that may not be targeted, the target ends up null rather than going
        // back to the earlier one, and the attack goes on with the position alone. A target
        // without a Unit component skips that test and is kept.
        if (input.targetId != 0)
        {
            var target = FindTarget(input.targetId);
            unit.SetTarget(target, false);
            if (target?.Get<Unit>() is { } targetUnit && !unit.IsTargetableUnit(targetUnit))
                unit.SetTarget(null, false);
        }
        unit.TryAttackOrMove(slot, OnGround(input.posX, input.posZ), (ATTACK_TYPE)input.attackType);
        NoteInput(CLIENT_INPUT_TYPEATTACK);
    }

    void OnClientInputSolmPower(ReadOnlySpan<byte> payload)
    {
        var input = Read<ParamClientInputSolmPower>(payload);
        if (Registry.GetUnit(input.id) is not { } unit || !MayUseSolmPower(unit))
            return;
        // The turn is emitted before the stop and the power, so that the unit faces the aim when
        // the power begins. Without the flag, posX and posZ are not read.
        if (input.fixedDirection == 1)
            ChangeClientLookAt(input.id, OnGround(input.posX, input.posZ));
        StopCharacterOnMaster(input.id, false);
        // Starts the power with target 0; the targetId in the record is not used here.
        ProcessAddBytes(input.id, unit.param.solmPowerId, targetId: 0);
        // While this flag stands, MayUseSolmPower refuses a further input. It is set before
        // CheckInvocationAll, so effects invoked by the power already see it as used.
        unit.param.isSolmPowerUsed = true;
        AdditionalInvocation.Instance.CheckInvocationAll(InvokeConditionOnSolmPower, unit);
        NoteInput(CLIENT_INPUT_TYPESOLM_POWER);
    }

    /// <summary>
    /// Every condition must hold. The level test includes the limit itself, so a unit exactly at
    /// SolmPowerReleaseLevel passes.
    /// </summary>
    static bool MayUseSolmPower(Unit unit) =>
        IsReadyToAttack(unit)
        && !unit.param.IsEnabledCC(UnitLock.AllSkills)
        && !unit.param.IsEnabledCC(UnitLock.ClientInput)
        && !unit.param.IsEnabledCC(UnitLock.SolmPower)
        && !unit.param.isSolmPowerUsed
        && unit.param.level >= GlobalConstPVP.SolmPowerReleaseLevel
        && InGameSceneManager.instance.isSolmpower;

    void OnClientInputRespawn(ReadOnlySpan<byte> payload)
    {
        if (IsTooEarlyForInput)
            return;
        // The unit is not looked up here, only its id is passed on. As no result comes back, the
        // input is noted even when no return starts.
        ProcessRespawnOnMaster(Read<ParamViewId>(payload).viewId);
        NoteInput(CLIENT_INPUT_TYPERESPAWN);
    }

    void OnClientInputEquipmentLiberation(ReadOnlySpan<byte> payload)
    {
        var input = Read<ParamEquipmentLiberation>(payload);
        if (IsTooEarlyForInput || Registry.GetUnit(input.viewId) is not { } unit)
            return;
        // The three steps are judged in one call, so a request is taken whole or dropped whole.
        if (!Character.Instance.CanLiberate(unit, [input.eq1, input.eq2, input.eq3], out _))
            return;
        EquipmentLiberationOnMaster(input.viewId, input.eq1, input.eq2, input.eq3);
        NoteInput(CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION);
    }

    [FixedRecord]
    public partial struct ParamClientInputMove
    {
        public int viewId;
        public float posX;
        public float posZ;
        /// <summary>
        /// A flag as an int: the handler takes 1 as relative, and any other value as a destination.
        /// </summary>
        public int relative;
        public int moveSeq;

        /// <summary>
        /// Leaves out pos.Y, which the handler does not need because it calls OnGround.
        /// </summary>
        public static ParamClientInputMove Of(int viewerId, in ClientInputInfo input) =>
            new()
            {
                viewId = viewerId,
                posX = input.pos.X,
                posZ = input.pos.Z,
                relative = Flag(input.moveRelative),
                moveSeq = input.moveSeq,
            };
    }

    [FixedRecord]
    public partial struct ParamClientInputAttack
    {
        /// <summary>
        /// The viewer id, which the move record calls viewId.
        /// </summary>
        public int id;

        /// <summary>The skill slot.</summary>
        public int skillid;
        public int targetId;
        /// <summary>
        /// The ATTACK_TYPE as an int; the handler casts it back.
        /// </summary>
        public int attackType;
        public float posX;
        public float posZ;

        public static ParamClientInputAttack Of(int viewerId, in ClientInputInfo input) =>
            new()
            {
                id = viewerId,
                skillid = input.skillId,
                targetId = input.targetId,
                attackType = (int)input.attackType,
                posX = input.pos.X,
                posZ = input.pos.Z,
            };
    }

    [FixedRecord]
    public partial struct ParamClientInputSolmPower
    {
        public int id;
        public int targetId;
        public float posX;
        public float posZ;
        public int fixedDirection;

        public static ParamClientInputSolmPower Of(int viewerId, in ClientInputInfo input) =>
            new()
            {
                id = viewerId,
                targetId = input.targetId,
                posX = input.pos.X,
                posZ = input.pos.Z,
                fixedDirection = Flag(input.fixedDirection),
            };
    }
}
