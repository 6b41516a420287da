/*
 * Decides whether a slot's value satisfies a condition, with the slot always on the left. Ints
 * enter through the first overload, which handles the test of bits itself and passes the rest on
 * as doubles; floats go straight to the second. An operator that an overload does not know gives
 * false, so the condition fails instead of throwing.
 */
using Zeth.Game.Content.SkillConditions;
using static Zeth.Game.Content.SkillConditions.ConditionOperatorType;

namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>Compares the value of a slot with that of a condition.</summary>
public static class BTOperator
{
    /// <summary>
    /// The bits must be tested before the widening to double, which has no bitwise operators.
    /// </summary>
    public static bool Holds(ConditionOperatorType comparison, int parameter, int condition) =>
        comparison == ConditionOperatorTypeBitwiseAND
            ? IsConditionOperatorTypeBitwiseAND(parameter, condition)
            : Holds(comparison, (double)parameter, condition);

    /// <summary>A double holds every int and every float exactly. A test of bits never holds for a float.</summary>
    public static bool Holds(ConditionOperatorType comparison, double parameter, double condition) =>
        comparison switch
        {
            ConditionOperatorTypeEqual => IsConditionOperatorTypeEqual(parameter, condition),
            ConditionOperatorTypeNotEqual => IsConditionOperatorTypeNotEqual(parameter, condition),
            ConditionOperatorTypeLessThan => IsConditionOperatorTypeLessThan(parameter, condition),
            ConditionOperatorTypeGreaterThan => IsConditionOperatorTypeGreaterThan(parameter, condition),
            ConditionOperatorTypeLessThanOrEqualTo => IsConditionOperatorTypeLessThanOrEqualTo(parameter, condition),
            ConditionOperatorTypeGreaterThanOrEqualTo => IsConditionOperatorTypeGreaterThanOrEqualTo(
                parameter,
                condition
            ),
            _ => false,
        };

    /// <summary>
    /// There is no tolerance, so a computed float must match the authored value exactly.
    /// </summary>
    static bool IsConditionOperatorTypeEqual(double parameter, double condition) => parameter == condition;

    /// <summary>
    /// The only comparison that holds when a slot is NaN.
    /// </summary>
    static bool IsConditionOperatorTypeNotEqual(double parameter, double condition) => parameter != condition;

    static bool IsConditionOperatorTypeLessThan(double parameter, double condition) => parameter < condition;

    static bool IsConditionOperatorTypeGreaterThan(double parameter, double condition) => parameter > condition;

    static bool IsConditionOperatorTypeLessThanOrEqualTo(double parameter, double condition) => parameter <= condition;

    static bool IsConditionOperatorTypeGreaterThanOrEqualTo(double parameter, double condition) =>
        parameter >= condition;

    /// <summary>
    /// Holds when adding the condition's bits changes nothing. For condition 2, slot 6 holds (6 | 2
    /// is 6) and slot 4 does not (4 | 2 is 6). Condition 0 holds for every slot.
    /// </summary>
    static bool IsConditionOperatorTypeBitwiseAND(int parameter, int condition) => parameter == (parameter | condition);
}
