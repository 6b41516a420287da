using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.SkillConditions;

/// <summary>The header of a skill condition file; the unit's conditions follow, then those of its marks.</summary>
[FixedRecord]
public partial struct T_SkillConditionDataHeader
{
    public int ID;

    [StringSize(256)]
    public string description;
    public int _size_SkillConditionDataHeader;
    public int conditionList_length;
    public int unitMarkIdManagerconditionList_length;

    public T_SkillConditionDataHeader(SkillConditionDataHeader set)
    {
        ID = set.ID;
        description = set.description;
        _size_SkillConditionDataHeader = StructUtil.getSize<T_SkillConditionDataHeader>();
        conditionList_length = set.conditionList.Count;
        unitMarkIdManagerconditionList_length = set.unitMarkIdManagerConditionList.Count;
    }

    public readonly SkillConditionDataHeader Convert() => new() { ID = ID, description = description };
}
