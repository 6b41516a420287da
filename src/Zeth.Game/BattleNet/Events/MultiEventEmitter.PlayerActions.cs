/*
 * Emits and applies changes to a unit's automatic mode, return to base, level and equipment. Mode
 * changes, cancelled returns and level gains are emitted at once, while starting a return and
 * liberating equipment first pass through OnMaster methods that subclasses fill in. The On
 * handlers look the unit up in Registry, ignore an unknown one and make the change on the unit
 * itself.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.BattleNet.Events;

// What players' actions lead to: automatic play, the return to base, levels and liberated equipment.
public abstract partial class MultiEventEmitter
{
    public void ChangeAutoMode(int viewId, bool autoMode) =>
        EmitBytes(EMIT_EVENT_CODECHANGE_TO_AUTO_MODE, new ParamAutoMode { viewId = viewId, autoMode = Flag(autoMode) });

    /// <summary>Starts a unit's return to base, if it is free to go.</summary>
    public void ProcessRespawn(int viewId) => ProcessRespawnOnMaster(viewId);

    public void CancelRespawn(int viewerId, bool isChangeStateIdle) =>
        EmitBytes(
            EMIT_EVENT_CODECANCEL_RESPAWN,
            new ParamCancelRespawn { viewId = viewerId, isChangeStateIdle = Flag(isChangeStateIdle) }
        );

    /// <summary>Raises a unit by one level.</summary>
    public void Reinforcement(int viewId) =>
        EmitBytes(EMIT_EVENT_CODEREINFORCEMENT, new ParamViewId { viewId = viewId });

    public void EquipmentLiberation(int viewId, int eq1, int eq2, int eq3) =>
        EquipmentLiberationOnMaster(viewId, eq1, eq2, eq3);

    /// <summary>
    /// Both ProcessRespawn and a player's respawn input end here. The base does nothing, so an
    /// override has to decide whether the unit may go and emit the event.
    /// </summary>
    protected virtual void ProcessRespawnOnMaster(int viewId) { }

    /// <summary>
    /// Reached from EquipmentLiberation, which passes its arguments straight on, and from the
    /// player's input, where CanLiberate has already agreed.
    /// </summary>
    protected virtual void EquipmentLiberationOnMaster(int viewId, int eq1, int eq2, int eq3) { }

    /// <summary>
    /// Called last, when the unit has been halted and IsAUTO already holds the new mode.
    /// </summary>
    protected virtual void OnChangeAutoModeOnMaster(int viewId, bool autoMode) { }

    void OnChangeAutoMode(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamAutoMode>(payload);
        if (Registry.GetUnit(data.viewId) is not { } unit)
            return;
        // Either refusal leaves both the mode and the movement as they were. The weapon is asked
        // only if the button is not locked.
        if (unit.param.IsEnabledCC(UnitLock.AutoButton) || !unit.param.weapon.CheckCancelAllWithoutRevokeSkill())
            return;
        // Halts before the switch, so the unit does not walk on along a path from the mode it is
        // leaving. Each receiver does this for itself, so no stop event is needed.
        Halt(unit);
        unit.param.IsAUTO = data.autoMode == 1;
        Hud?.ToggleAutoMode();
        OnChangeAutoModeOnMaster(data.viewId, data.autoMode == 1);
    }

    static void OnProcessRespawn(ReadOnlySpan<byte> payload)
    {
        int viewId = Read<ParamViewId>(payload).viewId;
        // The pattern also fails for null, so this one test turns away unknown units and those
        // that are not champions. The lock is checked here again on receipt, whatever the sender
        // decided.
        if (
            Registry.GetUnit(viewId) is not { param.characterType: CharacterTypeChampion } unit
            || unit.param.IsEnabledCC(UnitLock.Respawn)
        )
            return;
        // Drag input belongs to the local player's screen, so it is reset for that player's own
        // champion only, and only outside landscape.
        if (Character.Instance.IsMe(viewId) && !InGameSceneManager.instance.IsLandScape)
            InGameSceneManager.instance.ResetDragInfo();
        unit.ProcessRespawn();
    }

    static void OnCancelRespawn(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamCancelRespawn>(payload);
        // An unknown unit is ignored. A value of 1 asks for the idle state as well.
        Registry.GetUnit(data.viewId)?.CancelRespawn(data.isChangeStateIdle == 1);
    }

    static void OnReinforcement(ReadOnlySpan<byte> payload) =>
        Registry.GetUnit(Read<ParamViewId>(payload).viewId)?.Reinforcement();

    static void OnEquipmentLiberation(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamEquipmentLiberation>(payload);
        Registry.GetUnit(data.viewId)?.EquipmentLiberation(data.viewId, data.eq1, data.eq2, data.eq3);
    }

    [FixedRecord]
    public partial struct ParamAutoMode
    {
        public int viewId;
        /// <summary>
        /// 1 turns automatic play on; any other value turns it off.
        /// </summary>
        public int autoMode;
    }

    [FixedRecord]
    public partial struct ParamCancelRespawn
    {
        public int viewId;
        public int isChangeStateIdle;
    }

    /// <summary>The liberation steps that a champion's three pieces of equipment are to have.</summary>
    [FixedRecord]
    public partial struct ParamEquipmentLiberation
    {
        public int viewId;
        public int eq1;
        public int eq2;
        public int eq3;

        public ParamEquipmentLiberation(int viewId, int eq1, int eq2, int eq3) =>
            (this.viewId, this.eq1, this.eq2, this.eq3) = (viewId, eq1, eq2, eq3);
    }
}
