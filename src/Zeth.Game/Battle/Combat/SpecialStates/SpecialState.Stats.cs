/*
 * Applies and withdraws the stat change that a special state makes. ChangeParam computes a signed
 * amount, notes it in the state's takeParameters, adds it to the unit's buffs under the state's id
 * and has the stats recalculated. RestoreParam uses that note to remove the same buff. ChangeStack
 * runs the two in turn, so that the amount for the old stack is replaced rather than added to.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.ParameterType;

namespace Zeth.Game.Battle.Combat.SpecialStates;

// States that change a stat.
public abstract partial class SpecialState
{
    public void ChangeStack(Unit unit, SpecialStateData data, int stack)
    {
        // Must be compared before the new stack is stored, or it would always be false.
        var isChangeStack = stack != data.stack;
        data.stack = stack;
        if (!isChangeParamType(data.specialStateId))
            return;

        // The stats are worked out only once the new amount is in place, so the withdrawal never shows.
        RestoreParam(unit, data, isResetParameter: false);
        // Runs after the withdrawal, because ChangeParam clears the note that RestoreParam needs
        // to find the old buff.
        ChangeParam(unit, data, isChangeStack);
    }

    public static void ChangeParam(Unit unit, SpecialStateData data, bool isChangeStack)
    {
        var (stat, isPercent, isNegative, method) = StatChangeOf(data.specialStateId);
        // A stack of 0 counts as 1. A value of 20 with 3 stacks gives 60, or -60 for a negative
        // kind.
        var amount = (isNegative ? -data.value : data.value) * Math.Max(data.stack, 1);
        // A percentage shield is turned into a flat amount here, and isPercent is cleared so that
        // it is not taken as a percentage again. A value of 10 with 2 stacks on a base of 500
        // gives 20 * 500 / 100 = 100.
        if (stat == ParameterTypeShield && isPercent)
            (amount, isPercent) = (amount * ShieldBase(unit, data) / 100, false);

        // A state changes one stat only. It is noted first, because a new move speed can end a displacement.
        data.takeParameters.Clear();
        data.takeParameters.Add(new(stat, amount));
        if (CanBeBuffed(unit, stat))
        {
            unit.AddBuffParamStackDict(data.id, stat, amount, isPercent, method);
            Character.Instance.ResetParameter(unit, stat);
        }
        // Starting a state passes isChangeStack as false, so current hp is raised only through
        // ChangeStack, and no higher than maxHp.
        if (stat == ParameterTypeMaxHp && !isNegative && isChangeStack)
            unit.param.hp = MathF.Min(unit.param.hp + data.value, unit.param.maxHp);
        Character.Instance.ResetParameter(unit);
    }

    public static void RestoreParam(Unit unit, SpecialStateData data, bool isResetParameter)
    {
        // Without exactly one noted change there is nothing to undo, which makes a repeated call
        // harmless.
        if (data.takeParameters is not [var (stat, _)])
            return;
        // Cleared before the stats are recalculated, so that a nested call during that work finds
        // nothing left to withdraw.
        data.takeParameters.Clear();
        unit.RemoveBuffParamStackDict(data.id, stat);
        if (!isResetParameter)
            return;
        if (CanBeBuffed(unit, stat))
            Character.Instance.ResetParameter(unit, stat);
        Character.Instance.ResetParameter(unit);
    }

    /// <summary>
    /// A null list means that the unit keeps no buffs for this stat, so adding one is skipped.
    /// </summary>
    static bool CanBeBuffed(Unit unit, ParameterType stat) => unit.GetBuffParamStackList(stat) is not null;

    /// <summary>What the value of a percentage shield is a percentage of.</summary>
    static float ShieldBase(Unit holder, SpecialStateData data) =>
        data.specialStateId switch
        {
            SpecialStateIDConst.ParameterUpAtkPercentShield => Character.Instance.GetParameterByType(
                BattleDataManager.Instance.GetUnit(data.sourceViewId),
                ParameterTypeAtk
            ),
            SpecialStateIDConst.ParameterUpMaxHpPercentShield => holder.param.maxHp,
            _ => 0,
        };
}
