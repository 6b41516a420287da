using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.SkillConditions;

/// <summary>One condition of a skill condition file.</summary>
[FixedRecord]
public partial struct T_SkillConditionData
{
    public int parameterType;
    public ConditionOperatorType operatorType;
    public int valueType;
    public int intValue;
    public float floatValue;

    public T_SkillConditionData(SkillConditionData condition)
    {
        parameterType = condition.parameterType;
        operatorType = condition.operatorType;
        valueType = condition.valueType;
        intValue = condition.intValue;
        floatValue = condition.floatValue;
    }

    public readonly SkillConditionData Convert() =>
        new()
        {
            parameterType = parameterType,
            operatorType = operatorType,
            valueType = valueType,
            intValue = intValue,
            floatValue = floatValue,
        };
}
