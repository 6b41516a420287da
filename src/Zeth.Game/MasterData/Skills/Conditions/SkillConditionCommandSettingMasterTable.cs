/*
 * Finds the file path of a condition and command pairing by its id, taking a signed id and
 * searching unsigned keys.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Conditions;

[FixedRecord]
public partial struct skill_condition_command_settingTable
{
    public uint skill_condition_command_setting_id;

    [StringSize(64)]
    public string file_path;

    [StringSize(256)]
    public string description;
}

/// <summary>Names the files that pair conditions with commands.</summary>
public sealed class SkillConditionCommandSettingMasterTable()
    : KeyedTable<uint, skill_condition_command_settingTable>("table/skill_condition_command_setting")
{
    protected override uint KeyOf(skill_condition_command_settingTable row) => row.skill_condition_command_setting_id;

    /// <summary>
    /// The sign test must come before the cast, which could wrap a negative id into a valid key;
    /// such an id returns false and leaves result untouched.
    /// </summary>
    public bool Get(int id, ref skill_condition_command_settingTable result) =>
        id >= 0 && Index.First((uint)id, ref result);
}
