namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>Compares the value of a slot with that of a condition.</summary>
public static class BTOperator
{
    public static bool Holds(ConditionOperatorType comparison, int parameter, int condition) =>
        comparison == ConditionOperatorType.ConditionOperatorTypeBitwiseAND
            ? parameter == (parameter | condition)
            : Holds<int>(comparison, parameter, condition);

    /// <summary>A test of bits never holds for a float.</summary>
    public static bool Holds<T>(ConditionOperatorType comparison, T parameter, T condition)
        where T : IComparisonOperators<T, T, bool> =>
        comparison switch
        {
            ConditionOperatorType.ConditionOperatorTypeEqual => parameter == condition,
            ConditionOperatorType.ConditionOperatorTypeNotEqual => parameter != condition,
            ConditionOperatorType.ConditionOperatorTypeLessThan => parameter < condition,
            ConditionOperatorType.ConditionOperatorTypeGreaterThan => parameter > condition,
            ConditionOperatorType.ConditionOperatorTypeLessThanOrEqualTo => parameter <= condition,
            ConditionOperatorType.ConditionOperatorTypeGreaterThanOrEqualTo => parameter >= condition,
            _ => false,
        };
}
