/*
 * Looks up by skill_id which special state a skill's button counts.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_stackTable
{
    public int skill_id;
    public int special_state_id;
    public int num;
}

/// <summary>The special state whose stacks a skill's button counts.</summary>
public sealed class CharacterSkillStackMasterTable()
    : KeyedTable<int, character_skill_stackTable>("table/character_skill_stack")
{
    protected override int KeyOf(character_skill_stackTable row) => row.skill_id;

    /// <summary>
    /// The first of repeated rows wins; on a miss result keeps its old content, so check the return
    /// value before reading a reused variable.
    /// </summary>
    public bool Get(int skill_id, ref character_skill_stackTable result) => Index.First(skill_id, ref result);
}
