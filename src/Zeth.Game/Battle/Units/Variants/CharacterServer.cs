/*
 * Sends the authority's stat changes to the participants and keeps a unit's ability states in step
 * with its equipment and runes. Both ability methods compare before and after: they note the old
 * state ids, strike out those that remain, start the new ones and end what is left over. Equipment
 * also passes through StartInCategory, which uses param.specialStatesForEqIds to hold one running
 * state per unique category. Sending a state can lead back into these methods, so shared records
 * must be up to date before each send.
 */
using Zeth.Game.Battle.Combat;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Units.Variants;

/// <summary>The authority's stat service, which also grants levels and runs the abilities of equipment and runes.</summary>
public sealed class CharacterServer : Character
{
    const float Endless = -1;

    static MultiEventEmitter Channel => MultiEventEmitter.Instance;

    /// <summary>Whether the equipment in another slot offers an ability of that unique category.</summary>
    public static bool IsAlreadyUsedEquipmentSpecialStateId(Unit unit, int slot, int category)
    {
        // Each slot is read at its own liberation step, so an ability counts only if that step
        // offers it. The slot asked about is passed over by the test inside.
        for (var other = 0; other < GlobalConstPVP.equipmentNum; other++)
        {
            foreach (var ability in Abilities(unit.param.equipments[other], unit.param.equipmentStep[other]))
            {
                if (other != slot && ability.unique_category_id == category)
                    return true;
            }
        }
        return false;
    }

    protected override void SendReinforcement(Unit unit) => Channel.Reinforcement(unit.param.id);

    /// <summary>
    /// Needs at least three entries in steps, one for each argument.
    /// </summary>
    protected override void SendEquipmentLiberation(Unit unit, int[] steps) =>
        Channel.EquipmentLiberation(unit.param.id, steps[0], steps[1], steps[2]);

    protected override void CheckInvocationAll(Unit unit) =>
        AdditionalInvocation.Instance.CheckInvocationAll(InvokeCondition.InvokeConditionOnLevelUp, unit);

    // A move is a timed path, so a new speed needs a new one.
    protected override void SendMove(float oldSpeed, Unit unit)
    {
        var param = unit.param;
        // param.moveSpeed already holds the new speed here; oldSpeed is what it was before the
        // change.
        if (param.moveSpeed == oldSpeed || param.zethMovementController is not { } mover)
            return;
        // A unit without a destination has no path to renew, and a displacement in progress is not
        // overridden by an ordinary move. Otherwise the new path runs from the present position to
        // the same destination.
        if (unit.GetDestination() is { IsNull: false } destination && !mover.IsDisplace() && !mover.IsDisplaceControl())
            MultiNavmeshController.Instance.SendMove(
                0,
                0,
                param.id,
                param.moveSpeed,
                unit.Position,
                destination.vector3,
                false
            );
    }

    // A state sent from here can set off a death and so a level-up, which comes back here; each call keeps its own lists.
    protected override void AttachEquipmentAbility(Unit unit, int equipmentId, int newStep, int oldStep)
    {
        using var oldStates = ScratchList<int>.Borrow();
        // At newStep 0 nothing is noted as old, so each ability of that step goes to
        // StartInCategory and none is ended below.
        if (newStep > 0)
        {
            foreach (var ability in Abilities(equipmentId, oldStep))
                NoteOldState(oldStates.Items, StateOf(ability).special_state_id);
        }

        var slot = unit.param.GetEquipmentsIndexByEquipmentId(equipmentId);
        foreach (var ability in Abilities(equipmentId, newStep))
        {
            var state = StateOf(ability);
            // Remove both tests and strikes out. With old ids 11 and 12 and new ids 12 and 13, 12
            // is struck out and runs on, 13 starts, and 11 stays in the list for EndOldStates.
            if (!oldStates.Items.Remove(state.special_state_id))
                StartInCategory(unit, slot, ability.unique_category_id, state);
        }
        EndOldStates(unit, oldStates.Items);
    }

    protected override void ApplyRuneAbility(Unit unit, int runeId, int previousLevel, int currentLevel)
    {
        using var previousRows = ScratchList<rune_ability_special_stateTable>.Borrow();
        using var currentRows = ScratchList<rune_ability_special_stateTable>.Borrow();
        using var oldStates = ScratchList<int>.Borrow();
        var table = MasterDataAccessor.GetRuneAbilitySpecialStateMasterTable();
        table.Get(runeId, previousLevel, previousRows.Items);
        table.Get(runeId, currentLevel, currentRows.Items);

        foreach (var row in previousRows)
            NoteOldState(oldStates.Items, row.special_state_id);
        foreach (var row in currentRows)
        {
            // Works as for equipment, matching by id alone, but runes have no categories: each new
            // row starts under a sequence id of its own.
            if (!oldStates.Items.Remove(row.special_state_id))
                SendOwnState(
                    unit,
                    SpecialState.Instance.GetId(),
                    row.special_state_id,
                    Endless,
                    0,
                    row.param,
                    row.stack_num,
                    row.permanence_flag
                );
        }
        EndOldStates(unit, oldStates.Items);
    }

    /// <summary>
    /// An absent list becomes an empty one, so callers can loop without a null check.
    /// </summary>
    static equipment_unique_ability_setsTable[] Abilities(int equipmentId, int step) =>
        MasterDataAccessor.GetEquipmentUniqueAbilitySetsMaster().GetListByLiberation(equipmentId, step) ?? [];

    static equipment_ability_special_stateTable StateOf(in equipment_unique_ability_setsTable ability)
    {
        var state = new equipment_ability_special_stateTable();
        MasterDataAccessor.GetEquipmentAbilitySpecialStateMaster().Get(ability.unique_ability_id, ref state);
        return state;
    }

    /// <summary>One state runs for each category. A piece replaces its own, but leaves that of another piece alone.</summary>
    static void StartInCategory(Unit unit, int slot, int category, in equipment_ability_special_stateTable state)
    {
        // Maps a category to the sequence id of the state started for it.
        var running = unit.param.specialStatesForEqIds;
        if (running.TryGetValue(category, out var replaced))
        {
            // Another slot offers this category and a state already runs for it, so that one stays
            // and this piece starts nothing.
            if (IsAlreadyUsedEquipmentSpecialStateId(unit, slot, category))
                return;
            Channel.RemoveSpecialState(unit.param.id, state.special_state_id, replaced, true);
        }
        // Recorded before the send, because the send can lead back here and the nested call must
        // find the category taken. If 41 was running and the new id is 42, 41 has been removed
        // above and 42 now stands for the category.
        var seqId = running[category] = SpecialState.Instance.GetId();
        SendOwnState(
            unit,
            seqId,
            state.special_state_id,
            Endless,
            0,
            state.param,
            state.stack_num,
            state.permanence_flag
        );
    }

    /// <summary>Notes a special-state id from before a change, which ends unless it turns up again after it.</summary>
    static void NoteOldState(List<int> oldStates, int specialStateId)
    {
        // Keeps each id once. Two old rows with id 7 against one new row would otherwise leave a 7
        // over, and EndOldStates would end a state that should run on.
        if (!oldStates.Contains(specialStateId))
            oldStates.Add(specialStateId);
    }

    static void EndOldStates(Unit unit, List<int> oldStates)
    {
        // The list holds only state ids, so 0 is passed where StartInCategory gives a sequence id.
        foreach (var specialStateId in oldStates)
            Channel.RemoveSpecialState(unit.param.id, specialStateId, 0, true);
    }
}
