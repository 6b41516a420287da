/*
 * Applies equipment and runes to a unit and handles the raising of equipment steps for force
 * stones. AutoLiberation plans the steps on a copy and sends the plan with
 * SendEquipmentLiberation; EquipmentLiberation checks the requested steps with CanLiberate, pays,
 * stores them and calls ApplyEquipmentLiberation for each raised slot. The stat formulas read
 * steps and level from the unit's parameters, so both must be stored before abilities and stats
 * are applied.
 */
using Zeth.Game.Battle.Combat;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.World;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Units.Stats;

// Equipment, runes and the liberation of equipment for force stones.
public abstract partial class Character
{
    /// <summary>
    /// Scratch for AutoLiberation, which overwrites it on each call. Parameters of the same name
    /// hide it in other methods.
    /// </summary>
    readonly int[] newStep = new int[GlobalConstPVP.equipmentNum];

    /// <summary>
    /// Starts from step 0 for each worn piece, and skips slots whose id names no equipment.
    /// </summary>
    public void SetEquipments(Unit unit)
    {
        for (var slot = 0; slot < GlobalConstPVP.equipmentNum; slot++)
        {
            var equipmentId = unit.param.equipments[slot];
            if (TryGetEquipment(equipmentId, out _))
                ApplyEquipmentLiberation(unit, equipmentId, 0, unit.param.equipmentStep[slot]);
        }
    }

    /// <summary>Brings a piece's abilities and stats in line with its new step.</summary>
    public bool ApplyEquipmentLiberation(Unit unit, int equipmentId, int oldStep, int newStep)
    {
        // The new step goes before the old one here, the reverse of this method's own parameters.
        AttachEquipmentAbility(unit, equipmentId, newStep, oldStep);
        // The rows of both steps are visited, because a stat that only the old step gave must be
        // worked out again to lose it.
        foreach (var step in (ReadOnlySpan<int>)[oldStep, newStep])
        {
            foreach (var row in StatRows(equipmentId, step))
                ResetParameter(unit, (ParameterType)row.parameter_type);
        }
        return true;
    }

    /// <summary>Brings the runes' abilities and stats in line with a new level.</summary>
    /// <remarks>An ability's state can set off a death and so a level-up, which comes back here; each call keeps its own list.</remarks>
    public void ApplyRunes(Unit unit, int previousLevel, int currentLevel)
    {
        // Stats are gathered without duplicates and reset after the loop, so that one shared by
        // several runes is worked out once, with all abilities applied.
        using var types = ScratchList<ParameterType>.Borrow();
        foreach (var runeId in unit.param.allRuneIdList)
        {
            ApplyRuneAbility(unit, runeId, previousLevel, currentLevel);
            NoteStatsOfRune(types.Items, runeId, previousLevel);
            NoteStatsOfRune(types.Items, runeId, currentLevel);
        }
        foreach (var type in types)
            ResetParameter(unit, type);
    }

    /// <summary>
    /// Raising from step 1 to 3 costs liberation_cost_02 plus liberation_cost_03. Unknown
    /// equipment, or a new step that is not higher, costs 0.
    /// </summary>
    public int CalcLiberationCost(int equipmentId, int oldStep, int newStep)
    {
        if (!TryGetEquipment(equipmentId, out var equipment))
            return 0;
        var cost = 0;
        for (var step = Math.Max(oldStep, 0); step < Math.Min(newStep, GlobalConstPVP.maxEquipmentLevel); step++)
            cost += CostOfRaising(equipment, step);
        return cost;
    }

    /// <summary>Whether the unit can pay for these steps, none of which may go down or past the last.</summary>
    public bool CanLiberate(Unit unit, ReadOnlySpan<int> steps, out int cost)
    {
        // The cost is summed over all slots before it is compared, so the stones must cover the
        // whole request. After a refusal for a step out of range, cost holds just the slots before
        // it.
        var param = unit.param;
        cost = 0;
        for (var slot = 0; slot < GlobalConstPVP.equipmentNum; slot++)
        {
            if (steps[slot] < param.equipmentStep[slot] || steps[slot] > GlobalConstPVP.maxEquipmentLevel)
                return false;
            cost += CalcLiberationCost(param.equipments[slot], param.equipmentStep[slot], steps[slot]);
        }
        return cost <= param.forceStone;
    }

    /// <summary>
    /// A request that fails the check changes nothing.
    /// </summary>
    public void EquipmentLiberation(SceneObject unitObject, int viewId, int eq1, int eq2, int eq3)
    {
        var unit = Unit.Of(unitObject);
        var param = unit.param;
        ReadOnlySpan<int> steps = [eq1, eq2, eq3];
        if (!CanLiberate(unit, steps, out var cost))
            return;
        if (viewId == CharacterUtil.GetMyViewerId())
            BattleScreen.Hub?.ClearStonesToUse();

        // These values are copied out before equipmentStep is overwritten, since the loop below
        // needs them to tell which slots rose.
        ReadOnlySpan<int> oldSteps = [param.equipmentStep[0], param.equipmentStep[1], param.equipmentStep[2]];
        param.forceStone -= cost;
        steps.CopyTo(param.equipmentStep);
        // The reference steps follow only while the enemy team can see the unit.
        if (unit.IsVisible(param.GetEnemyTeamId()))
            param.SetReferenceEquipmentStep(steps);
        for (var slot = 0; slot < steps.Length; slot++)
        {
            if (oldSteps[slot] < steps[slot])
                ApplyEquipmentLiberation(unit, param.equipments[slot], oldSteps[slot], steps[slot]);
        }
        ResetParameter(unit);
    }

    /// <summary>Spends the unit's stones slot by slot. A slot that falls short of its aim holds back the later ones.</summary>
    public void AutoLiberation(Unit unit)
    {
        // Stones and steps are spent on local copies; the unit itself changes when the request is
        // carried out.
        var param = unit.param;
        var stones = param.forceStone;
        param.equipmentStep.CopyTo(newStep, 0);
        for (var slot = 0; slot < newStep.Length; slot++)
        {
            ref var step = ref newStep[slot];
            if (step >= GlobalConstPVP.maxEquipmentLevel || !TryGetEquipment(param.equipments[slot], out var equipment))
                continue;
            // The increment comes after the step is used, so each step is charged at the price of
            // leaving it. With prices of 100 and 200 and 250 stones, one step is bought and 150
            // stones remain.
            while (step < GlobalConstPVP.maxEquipmentLevel && CostOfRaising(equipment, step) <= stones)
                stones -= CostOfRaising(equipment, step++);
            // Slots skipped above, being full or empty, never reach this test and so do not hold
            // back later ones.
            if (step < param.equipmentRush[slot])
                break;
        }
        if (!Equals(newStep, param.equipmentStep, newStep.Length))
            SendEquipmentLiberation(unit, newStep);
    }

    /// <summary>
    /// Both arrays need at least count elements, or AsSpan throws.
    /// </summary>
    public static bool Equals(int[] a, int[] b, int count) => a.AsSpan(0, count).SequenceEqual(b.AsSpan(0, count));

    /// <summary>
    /// The lookup comes first because it assigns the out parameter. An id of 0 or less counts as no
    /// equipment, whatever the table returns.
    /// </summary>
    static bool TryGetEquipment(int equipmentId, out equipmentsTable equipment) =>
        MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out equipment) && equipmentId > 0;

    /// <summary>
    /// The price for step n + 1 is found under n: leaving step 0 costs liberation_cost_01.
    /// </summary>
    static int CostOfRaising(in equipmentsTable equipment, int fromStep) =>
        fromStep switch
        {
            0 => equipment.liberation_cost_01,
            1 => equipment.liberation_cost_02,
            2 => equipment.liberation_cost_03,
            3 => equipment.liberation_cost_04,
            4 => equipment.liberation_cost_05,
            _ => 0,
        };

    /// <summary>
    /// Uses up the shared rune list before returning, so the next call may refill it.
    /// </summary>
    void NoteStatsOfRune(List<ParameterType> types, int runeId, int level)
    {
        foreach (var row in RuneRows(runeId, level))
        {
            if (!types.Contains((ParameterType)row.parameter_type))
                types.Add((ParameterType)row.parameter_type);
        }
    }
}
