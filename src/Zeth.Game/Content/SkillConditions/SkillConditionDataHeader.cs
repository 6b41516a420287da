namespace Zeth.Game.Content.SkillConditions;

/// <summary>A named set of conditions for using a skill, on the unit and on its marks.</summary>
public sealed class SkillConditionDataHeader
{
    public int ID;
    public string description = "";
    public List<SkillConditionData> conditionList = [];
    public List<SkillConditionData> unitMarkIdManagerConditionList = [];
}
