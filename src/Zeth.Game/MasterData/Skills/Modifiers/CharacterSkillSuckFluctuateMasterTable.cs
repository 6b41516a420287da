/*
 * Looks up a skill's life steal percentage by skill_id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_suck_fluctuateTable
{
    public int skill_id;
    public float suck_fluctuation;
}

/// <summary>The percentage applied to a skill's life steal.</summary>
public sealed class CharacterSkillSuckFluctuateMasterTable()
    : KeyedTable<int, character_skill_suck_fluctuateTable>("table/character_skill_suck_fluctuate")
{
    protected override int KeyOf(character_skill_suck_fluctuateTable row) => row.skill_id;

    /// <summary>
    /// A miss sets the zero row, so the return value is what tells a missing row from one that
    /// holds 0.
    /// </summary>
    public bool Get(int skill_id, out character_skill_suck_fluctuateTable result) => Index.Last(skill_id, out result);
}
