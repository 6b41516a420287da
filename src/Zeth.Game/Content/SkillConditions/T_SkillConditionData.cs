/*
 * Mirrors the fields of SkillConditionData, so that T_SkillConditionDataConverter can turn each
 * condition into a record and back.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.SkillConditions;

/// <summary>One condition of a skill condition file.</summary>
[FixedRecord]
[CopiesTo(typeof(SkillConditionData))]
public partial struct T_SkillConditionData
{
    public int parameterType;
    public ConditionOperatorType operatorType;
    public int valueType;
    public int intValue;
    public float floatValue;
}
