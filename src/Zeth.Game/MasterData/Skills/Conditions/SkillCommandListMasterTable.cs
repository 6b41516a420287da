/*
 * Finds the row for a command list id, which gives the file path and the structure_id that goes
 * with it.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Conditions;

[FixedRecord]
public partial struct skill_command_listTable
{
    public uint skill_command_list_id;

    [StringSize(64)]
    public string file_path;
    public uint structure_id;

    [StringSize(256)]
    public string description;
}

/// <summary>Names the command files and the structure that reads each.</summary>
public sealed class SkillCommandListMasterTable()
    : KeyedTable<uint, skill_command_listTable>("table/skill_command_list")
{
    protected override uint KeyOf(skill_command_listTable row) => row.skill_command_list_id;

    /// <summary>
    /// Negative ids are turned away before the cast, since an unchecked -1 would become 4294967295
    /// and be looked up as a real key.
    /// </summary>
    public bool Get(int id, ref skill_command_listTable result) => id >= 0 && Index.First((uint)id, ref result);
}
