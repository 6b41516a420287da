/*
 * Finds the file path of a skill condition by its id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Conditions;

[FixedRecord]
public partial struct skill_conditionTable
{
    public uint skill_condition_id;

    [StringSize(256)]
    public string description;

    [StringSize(64)]
    public string file_path;
}

/// <summary>Names the skill condition files.</summary>
public sealed class SkillConditionMasterTable() : KeyedTable<uint, skill_conditionTable>("table/skill_condition")
{
    protected override uint KeyOf(skill_conditionTable row) => row.skill_condition_id;

    /// <summary>
    /// A negative id never reaches the index, and like an unknown one it returns false with result
    /// as the caller left it.
    /// </summary>
    public bool Get(int id, ref skill_conditionTable result) => id >= 0 && Index.First((uint)id, ref result);
}
