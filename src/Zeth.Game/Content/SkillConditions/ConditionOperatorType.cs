using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.SkillConditions;

/// <summary>How a skill condition compares a slot (the left operand) with its value.</summary>
// csharpier-ignore
public enum ConditionOperatorType
{
    [Term("is")]
    ConditionOperatorTypeEqual,

    [Term("isNot")]
    ConditionOperatorTypeNotEqual,

    [Term("below")]
    ConditionOperatorTypeLessThan,

    [Term("above")]
    ConditionOperatorTypeGreaterThan,

    [Term("atMost")]
    ConditionOperatorTypeLessThanOrEqualTo,

    [Term("atLeast")]
    ConditionOperatorTypeGreaterThanOrEqualTo,

    [Term("hasAllBits")]
    ConditionOperatorTypeBitwiseAND,
    ConditionOperatorTypeNum,
}
