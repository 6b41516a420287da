/*
 * Works out a stat from the character's base value, its level rate, equipment, runes, and the
 * buffs and debuffs on the unit. GearOf or FlatGear sums the gear rows, a method such as
 * CalcAtkSpdParameter turns base and gear into a levelled and an equipment amount, and WithBuffs
 * adds both to the result of CalcBuffParamStack. Buffs are summed before debuffs, because a
 * percentage debuff may be taken of the buffed whole. The results are returned and not stored on
 * the unit. debuffValues and tempCurrRuneParamList are scratch lists shared by the calls on one
 * instance, so their contents hold only until the next refill.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.ParameterCalcMethod;

namespace Zeth.Game.Battle.Units.Stats;

// How a stat's sources add up. A percentage is a plain number: 50 is a half.
public abstract partial class Character
{
    // Of several slows only the strongest count in full, and the rest at these rates.
    public const int AttenuationDebuffAtkSpdThresholdCount = 1;
    /// <summary>
    /// Slows of -30, -20 and -10 add up to -30 - 7 - 3.5 = -40.5.
    /// </summary>
    public const float AttenuationDebuffAtkSpdRate = 0.35f;
    public const int AttenuationDebuffMoveSpeedThresholdCount = 1;
    /// <summary>
    /// At 0 the weaker slows drop out: -30, -20 and -10 together give -30.
    /// </summary>
    public const float AttenuationDebuffMoveSpeedRate = 0;

    /// <summary>
    /// As a threshold this lies above every list index, so each debuff counts in full.
    /// </summary>
    const int NoAttenuation = int.MaxValue;

    readonly List<float> debuffValues = [];
    readonly List<rune_parameterTable> tempCurrRuneParamList = [];

    /// <summary>A stat that grows with the level, before the stage adds to it.</summary>
    public float CalcMainParameter(Unit unit, ParameterType type, float baseValue, float rate, in GearBonus gear) =>
        WithBuffs(unit, type, baseValue, baseValue * rate, gear.Over(baseValue));

    public float CalcAtkSpdParameter(Unit unit, ParameterType type, float baseValue, float rate, in GearBonus gear) =>
        WithBuffs(
            unit,
            type,
            baseValue,
            baseValue * rate,
            gear.Over(baseValue),
            AttenuationDebuffAtkSpdThresholdCount,
            AttenuationDebuffAtkSpdRate
        );

    public float CalcMoveSpeedParameter(
        Unit unit,
        ParameterType type,
        float baseValue,
        float rate,
        in GearBonus gear
    ) =>
        WithBuffs(
            unit,
            type,
            baseValue,
            baseValue * rate,
            gear.Over(baseValue),
            AttenuationDebuffMoveSpeedThresholdCount,
            AttenuationDebuffMoveSpeedRate
        );

    /// <summary>Only for regeneration are the percentages of gear taken of the levelled value.</summary>
    public float CalcHpRegParameter(Unit unit, ParameterType type, float baseValue, float rate, in GearBonus gear) =>
        WithBuffs(unit, type, baseValue, baseValue * rate, gear.Over(baseValue * rate));

    /// <summary>
    /// Here the percentage leaves the fixed buff alone: base 100, rate 1.2, 50 percent and a fixed
    /// 10 give 120 * 150 / 100 + 10 = 190.
    /// </summary>
    public static float CalcMainParameter(float baseValue, float rate, float buffRate, float buffFixed) =>
        baseValue * rate * (buffRate + 100) / 100 + buffFixed;

    /// <summary>
    /// Here the percentage raises the fixed buff too: the same numbers give (120 + 10) * 1.5 = 195.
    /// </summary>
    public static float CalcMoveSpeedParameter(float baseValue, float rate, float buffRate, float buffFixed) =>
        (baseValue * rate + buffFixed) * (buffRate / 100 + 1);

    /// <summary>What the unit's buffs and debuffs add to a stat.</summary>
    public float CalcBuffParamStack(
        Unit unit,
        ParameterType type,
        float baseValue,
        float reinforced,
        float equipment,
        int thresholdCount = NoAttenuation,
        float attenuationRate = 0
    )
    {
        // Without a list for this stat nothing is added, and WithBuffs returns the levelled value
        // plus gear.
        if (unit.GetBuffParamStackList(type) is not { } stack)
            return 0;
        // The buff total must be known first, since it is part of the whole that some percentage
        // debuffs are taken of.
        var buff = CalcBuffParamMethod(stack, baseValue, reinforced, equipment);
        return buff
            + CalcDebuffParamMethod(stack, baseValue, reinforced, equipment, buff, thresholdCount, attenuationRate);
    }

    /// <summary>
    /// Percentages do not build on one another: each is taken of the flat sum, not of the running
    /// total. With reinforced 120, equipment 30, a flat buff of 10 and 50 percent by
    /// ParameterCalcMethodBaseReinforceEquipSS, the result is 10 + 160 * 50 / 100 = 90.
    /// </summary>
    public float CalcBuffParamMethod(
        List<BuffParamStackStruct> stack,
        float baseValue,
        float reinforced,
        float equipment
    )
    {
        // The flat buffs need a pass of their own, so that the order of the stack does not change
        // what a percentage yields.
        var flat = 0f;
        foreach (var buff in stack)
        {
            if (buff is { value: >= 0, isPercent: false })
                flat += buff.value;
        }
        var total = flat;
        foreach (var buff in stack)
        {
            if (buff is { value: >= 0, isPercent: true })
                total += Amount(buff, baseValue, reinforced, equipment, flat + equipment, flat);
        }
        return total;
    }

    /// <summary>
    /// Turns each debuff into an amount, then weakens those from index thresholdCount on. By
    /// ParameterCalcMethodEquipSS a debuff is taken of the equipment alone, whereas a buff also
    /// counts the flat buffs.
    /// </summary>
    public float CalcDebuffParamMethod(
        List<BuffParamStackStruct> stack,
        float baseValue,
        float reinforced,
        float equipment,
        float buff,
        int thresholdCount,
        float attenuationRate
    )
    {
        debuffValues.Clear();
        foreach (var debuff in stack)
        {
            // A value of 0 passes this test and the one for buffs, and adds nothing in either.
            if (debuff.value <= 0)
                debuffValues.Add(
                    debuff.isPercent ? Amount(debuff, baseValue, reinforced, equipment, equipment, buff) : debuff.value
                );
        }
        // Ascending order puts the most negative amounts first, so that the strongest debuffs fall
        // below the threshold. Unsorted, the full weight would go to whichever came first in the
        // stack.
        debuffValues.Sort();

        var total = 0f;
        for (var i = 0; i < debuffValues.Count; i++)
            total += i < thresholdCount ? debuffValues[i] : debuffValues[i] * attenuationRate;
        return total;
    }

    /// <summary>
    /// Sums either the percentage rows or the flat rows of the worn pieces at their current steps.
    /// A row with a category id of 1 or more goes through the contest between slots instead of
    /// adding its own param.
    /// </summary>
    public float CalcEquipmentParameter(Unit unit, ParameterType type, bool percent)
    {
        var total = 0f;
        for (var slot = 0; slot < GlobalConstPVP.equipmentNum; slot++)
        {
            foreach (var row in StatRows(unit.param.equipments[slot], unit.param.equipmentStep[slot]))
            {
                if (row.parameter_type == (int)type && (row.percent == 1) == percent)
                    total +=
                        row.unique_category_id < 1
                            ? row.param
                            : GetAddBuffValueEquipment(slot, unit, row.unique_category_id, type);
            }
        }
        return total;
    }

    /// <summary>What a slot gives in a unique category: only the strongest piece counts, and of equals the first.</summary>
    public float GetAddBuffValueEquipment(int slot, Unit unit, int category, ParameterType type)
    {
        var (strongest, strongestValue) = (0, 0f);
        for (var rival = 0; rival < GlobalConstPVP.equipmentNum; rival++)
        {
            var value = GetValue(rival, unit.param.equipmentStep[rival], unit, category, type);
            if (value > strongestValue)
                (strongest, strongestValue) = (rival, value);
        }
        // With 20 in slot 0 and 30 in slot 2, slot 0 gets 0 and slot 2 gets 30, so the sum over
        // the slots is 30.
        return slot == strongest ? strongestValue : 0;
    }

    /// <summary>
    /// Takes the magnitude of the first row that fits both stat and category. The 0 for no such row
    /// cannot win the contest, which asks for strictly more than 0.
    /// </summary>
    public float GetValue(int slot, int step, Unit unit, int category, ParameterType type)
    {
        foreach (var row in StatRows(unit.param.equipments[slot], step))
        {
            if (row.parameter_type == (int)type && row.unique_category_id == category)
                return MathF.Abs(row.param);
        }
        return 0;
    }

    /// <summary>
    /// Reads the rows for the unit's present level, so the level has to be raised before the stats
    /// are worked out again. The inner loop must not call RuneRows, which would refill the list
    /// being read.
    /// </summary>
    public float CalcRuneParameter(Unit unit, ParameterType type, bool percent)
    {
        var total = 0f;
        foreach (var runeId in unit.param.allRuneIdList)
        {
            foreach (var row in RuneRows(runeId, unit.param.level))
            {
                if (row.parameter_type == (int)type && (row.percent == 1) == percent)
                    total += row.param;
            }
        }
        return total;
    }

    /// <summary>The amount of a percentage buff or debuff.</summary>
    /// <param name="extras">What counts as the stat's part that is not the character's own.</param>
    /// <param name="buffs">The other buffs that count as part of the whole stat.</param>
    static float Amount(
        in BuffParamStackStruct entry,
        float baseValue,
        float reinforced,
        float equipment,
        float extras,
        float buffs
    )
    {
        // The method picks what the percentage is taken of. At 10 percent, with base 100,
        // reinforced 120 and equipment 30, Base gives 10, BaseReinforce 12 and BaseReinforceEquip
        // 15; a method not listed gives 0.
        var whole = entry.calcMethod switch
        {
            ParameterCalcMethodBase => baseValue,
            ParameterCalcMethodBaseReinforce => reinforced,
            ParameterCalcMethodEquipSS => extras,
            ParameterCalcMethodBaseReinforceEquip => reinforced + equipment,
            ParameterCalcMethodBaseReinforceEquipSS => reinforced + equipment + buffs,
            _ => 0,
        };
        return whole * entry.value / 100;
    }

    /// <summary>
    /// A missing entry becomes an empty array, so that callers can loop without a null check.
    /// </summary>
    static equipment_parameterTable[] StatRows(int equipmentId, int step) =>
        MasterDataAccessor.GetEquipmentParameterMaster().GetListByLiberation(equipmentId, step) ?? [];

    /// <summary>A rune's stat rows up to a level, in a list that the next call refills.</summary>
    List<rune_parameterTable> RuneRows(int runeId, int level)
    {
        MasterDataAccessor.GetRuneParameterMasterTable().Get(runeId, level, tempCurrRuneParamList);
        return tempCurrRuneParamList;
    }

    /// <summary>
    /// With base 100, reinforced 120, equipment 30 and a buff of 50 percent of the base, the result
    /// is 50 + 150 = 200.
    /// </summary>
    float WithBuffs(
        Unit unit,
        ParameterType type,
        float baseValue,
        float reinforced,
        float equipment,
        int thresholdCount = NoAttenuation,
        float attenuationRate = 0
    ) =>
        CalcBuffParamStack(unit, type, baseValue, reinforced, equipment, thresholdCount, attenuationRate)
        + (reinforced + equipment);

    /// <summary>
    /// The order of the arguments matters: equipment before runes, and percentage before flat in
    /// each.
    /// </summary>
    GearBonus GearOf(Unit unit, ParameterType type) =>
        new(
            CalcEquipmentParameter(unit, type, percent: true),
            CalcEquipmentParameter(unit, type, percent: false),
            CalcRuneParameter(unit, type, percent: true),
            CalcRuneParameter(unit, type, percent: false)
        );

    /// <summary>
    /// Percentage rows are left out, so for stats read through here they have no effect.
    /// </summary>
    float FlatGear(Unit unit, ParameterType type) =>
        CalcEquipmentParameter(unit, type, percent: false) + CalcRuneParameter(unit, type, percent: false);
}
