/*
 * Answers whether a skill is listed at all; only the presence of a row counts.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills;

[FixedRecord]
public partial struct skill_without_displayTable
{
    public uint id;
    public uint skill_id;
}

/// <summary>The skills whose damage shows no floating number.</summary>
public sealed class SkillWithoutDisplayMasterTable()
    : KeyedTable<uint, skill_without_displayTable>("table/skill_without_display")
{
    /// <summary>
    /// Keyed by skill_id and not by the row's own id, because the lookup asks about skills.
    /// </summary>
    protected override uint KeyOf(skill_without_displayTable row) => row.skill_id;

    public bool HasSkillid(uint skillid) => Index.Contains(skillid);
}
