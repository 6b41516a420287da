/*
 * Holds the set's id and description beside figures that exist only in the file. The two lists are
 * left out of the copying, and their counts stand here instead.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.SkillConditions;

/// <summary>The header of a skill condition file; the unit's conditions follow, then those of its marks.</summary>
[FixedRecord]
[CopiesTo(
    typeof(SkillConditionDataHeader),
    nameof(SkillConditionDataHeader.conditionList),
    nameof(SkillConditionDataHeader.unitMarkIdManagerConditionList)
)]
public partial struct T_SkillConditionDataHeader
{
    public int ID;

    [StringSize(256)]
    public string description;

    /// <summary>
    /// The size of this header alone, without the conditions; Load does not use it.
    /// </summary>
    [NotCopied]
    public int _size_SkillConditionDataHeader;

    [NotCopied]
    public int conditionList_length;

    [NotCopied]
    public int unitMarkIdManagerconditionList_length;

    /// <summary>
    /// Fills the fields marked NotCopied, which the source has no fields for. With the counts left
    /// at 0, Load would return two empty lists.
    /// </summary>
    partial void CopyByHandFrom(SkillConditionDataHeader source)
    {
        _size_SkillConditionDataHeader = StructUtil.getSize<T_SkillConditionDataHeader>();
        conditionList_length = source.conditionList.Count;
        unitMarkIdManagerconditionList_length = source.unitMarkIdManagerConditionList.Count;
    }
}
