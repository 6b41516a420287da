namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>How a skill condition compares a slot (the left operand) with its value.</summary>
public enum ConditionOperatorType
{
    ConditionOperatorTypeEqual,
    ConditionOperatorTypeNotEqual,
    ConditionOperatorTypeLessThan,
    ConditionOperatorTypeGreaterThan,
    ConditionOperatorTypeLessThanOrEqualTo,
    ConditionOperatorTypeGreaterThanOrEqualTo,

    /// <summary>Every bit of the value is set in the slot.</summary>
    ConditionOperatorTypeBitwiseAND,
    ConditionOperatorTypeNum,
}
