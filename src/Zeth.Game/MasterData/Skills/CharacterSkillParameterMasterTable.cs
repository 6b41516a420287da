/*
 * Resolves a skill to its skill_parameter_id through an index on skill_id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills;

[FixedRecord]
public partial struct character_skill_parameterTable
{
    public int id;
    public int skill_id;
    public int skill_parameter_id;
}

/// <summary>Leads from a character's skill to its skill parameters.</summary>
public sealed class CharacterSkillParameterMasterTable()
    : KeyedTable<int, character_skill_parameterTable>("table/character_skill_parameter")
{
    protected override int KeyOf(character_skill_parameterTable row) => row.skill_id;

    /// <summary>
    /// When rows repeat a skill_id, the last in file order wins; a miss returns false and sets the
    /// zero row.
    /// </summary>
    public bool Get(int skill_id, out character_skill_parameterTable result) => Index.Last(skill_id, out result);
}
