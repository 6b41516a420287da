/*
 * Starts, removes and restacks special states on units. SpecialState asks the unit's
 * CheckHardCCTiming whether to drop the state, hold it in the unit's cue or broadcast it, while
 * removals and stack changes are broadcast whenever the unit is registered. The On handlers look
 * the unit up again and apply the record. Held and broadcast states are both built by
 * NewSpecialState, so a new field must pass through the record and that method.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.BattleNet.Events;

// The start, the end and the stacking of special states.
public abstract partial class MultiEventEmitter
{
    /// <summary>As the state of a removal: every state of the unit.</summary>
    public const int REMOVE_ALL_SPECIALSTATE_ID = -1;

    /// <summary>Starts a state, unless the unit's running skill shrugs it off or makes it wait.</summary>
    public void SpecialState(
        int viewId,
        int specialStateId,
        int skillId,
        int sourceViewId,
        float durationTime,
        float endTime,
        float value,
        Vector3 destination,
        float speed,
        int stack,
        bool permanenceFlag,
        int id,
        int parentSpecialStateId
    )
    {
        if (Registry.GetUnit(viewId) is not { } unit)
            return;
        var timing = unit.CheckHardCCTiming(specialStateId);
        // Leaves before anything is built or sent, so no participant learns of a dropped state.
        if (timing == HardCCTiming.Dropped)
            return;
        // Built for the held case as well, because NewSpecialState takes its values from a record.
        var record = new ParamSpecialState
        {
            viewId = viewId,
            specialStateId = specialStateId,
            durationTime = durationTime,
            endTime = endTime,
            value = value,
            destinationX = destination.X,
            destinationZ = destination.Z,
            speed = speed,
            skillId = skillId,
            sourceViewId = sourceViewId,
            id = id,
            permanenceFlag = Flag(permanenceFlag),
            stack = stack,
            parentSpecialStateId = parentSpecialStateId,
        };
        // An inactive unit waits even if the timing allows an immediate start. Nothing is sent on
        // this path. IsReadyToAttack refuses skills while the unit's SpecialStatesCue has entries.
        // The caller's full destination is used here, whereas a broadcast carries only X and Z.
        if (timing == HardCCTiming.Queued || unit.param.state == STATE_INACTIVE)
            unit.AddSpecialStatesCue(NewSpecialState(unit, record, destination));
        else
            EmitBytes(EMIT_EVENT_CODESPECIAL_STATE, record);
    }

    /// <summary>Ends the instance <paramref name="id"/> and all of the kind <paramref name="specialStateId"/>; 0 names none.</summary>
    public void RemoveSpecialState(int viewId, int specialStateId, int id, bool force)
    {
        // Only the unit is checked. Whether it has such a state is left to the receiver.
        if (Registry.GetUnit(viewId) is not null)
            EmitBytes(
                EMIT_EVENT_CODESPECIAL_STATE_REMOVE,
                new ParamRemoveSpecialState
                {
                    viewId = viewId,
                    specialStateId = specialStateId,
                    id = id,
                    force = Flag(force),
                }
            );
    }

    /// <summary>A <paramref name="newEndTime"/> of 0 keeps the state's end.</summary>
    public void ChangeSpecialStateStack(int viewId, int id, int stack, float newEndTime)
    {
        if (Registry.GetUnit(viewId) is not null)
            EmitBytes(
                EMIT_EVENT_CODESPECIAL_STATE_STACK,
                new ParamChangeSpecialStateStack
                {
                    viewId = viewId,
                    id = id,
                    stack = stack,
                    newEndTime = newEndTime,
                }
            );
    }

    /// <summary>
    /// Builds the state from the record and adds it at once, without asking about timing again, as
    /// SpecialState settled that before sending.
    /// </summary>
    static void OnSpecialState(ReadOnlySpan<byte> payload)
    {
        var state = Read<ParamSpecialState>(payload);
        if (Registry.GetUnit(state.viewId) is not { } unit)
            return;
        // The announcement needs a Hud, the one state id named by the Hub's master record and a
        // unit on the local player's side. The state is added in any case.
        if (Hud is { } hud && state.specialStateId == Hub.addSpecialStateMaster.special_state_id && IsTeamMate(unit))
            hud.ForceBurstAnnounce();
        unit.AddSpecialStates(NewSpecialState(unit, state, OnGround(state.destinationX, state.destinationZ)));
    }

    /// <summary>The state that a record tells of, from the pool for the unit, bound for <paramref name="destination"/>.</summary>
    static SpecialStateStructure.SpecialStateData NewSpecialState(
        Unit unit,
        in ParamSpecialState state,
        Vector3 destination
    ) =>
        unit.NewSpecialState(
            state.specialStateId,
            state.skillId,
            state.sourceViewId,
            state.durationTime,
            state.endTime,
            state.value,
            destination,
            state.speed,
            state.stack,
            state.permanenceFlag == 1,
            state.id,
            state.parentSpecialStateId
        );

    /// <summary>
    /// With a local team other than Blue or Red the pattern fails, so no unit counts as a team mate
    /// and PlayersOf is not asked.
    /// </summary>
    static bool IsTeamMate(Unit unit) =>
        CharacterUtil.GetMyTeamId(TeamTypeNone) is (TeamTypeBlue or TeamTypeRed) and var team
        && Registry.PlayersOf(team).Contains(unit);

    static void OnRemoveSpecialState(ReadOnlySpan<byte> payload)
    {
        var removal = Read<ParamRemoveSpecialState>(payload);
        if (Registry.GetUnit(removal.viewId) is not { } unit)
            return;
        bool force = removal.force == 1;
        // Tested first, and returns, so the id is ignored in this case. The value -1 would
        // otherwise fail the test for a positive state id below and remove nothing.
        if (removal.specialStateId == REMOVE_ALL_SPECIALSTATE_ID)
        {
            unit.CleanseAllCC(force);
            return;
        }
        // The two tests are independent. Id 12 with state 0 ends just that instance, id 0 with
        // state 5 ends all of kind 5, and 12 with 5 does both.
        if (removal.id > 0)
            unit.RemoveSpecialStatesById(removal.id, force);
        if (removal.specialStateId > 0)
            unit.RemoveSpecialStates(removal.specialStateId, force, false, TeamTypeNone, 0);
    }

    static void OnChangeSpecialStateStack(ReadOnlySpan<byte> payload)
    {
        var change = Read<ParamChangeSpecialStateStack>(payload);
        // A unit that has gone since the sending is skipped. An end time of 0 is passed on
        // unchanged for the unit to interpret.
        Registry.GetUnit(change.viewId)?.ChangeSpecialStateStack(change.id, change.stack, change.newEndTime);
    }

    [FixedRecord]
    public partial struct ParamSpecialState
    {
        public int viewId;
        public int specialStateId;
        public float durationTime;
        public float endTime;
        public float value;
        /// <summary>
        /// Height is not sent; OnSpecialState rebuilds the destination from X and Z through
        /// OnGround.
        /// </summary>
        public float destinationX;
        public float destinationZ;
        public float speed;
        public int skillId;
        public int sourceViewId;

        /// <summary>Names this instance of the state.</summary>
        public int id;
        /// <summary>
        /// Written by Flag; NewSpecialState takes only 1 as true.
        /// </summary>
        public int permanenceFlag;
        public int stack;
        public int parentSpecialStateId;
    }

    [FixedRecord]
    public partial struct ParamRemoveSpecialState
    {
        public int viewId;
        public int specialStateId;
        public int id;
        /// <summary>
        /// Carried as a number like the other flags, and only 1 forces the removal.
        /// </summary>
        public int force;
    }

    [FixedRecord]
    public partial struct ParamChangeSpecialStateStack
    {
        public int viewId;
        public int id;
        public int stack;
        public float newEndTime;
    }
}
