using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_limitTable
{
    public int id;
    public int character_skill_id;

    /// <summary>The CharacterType of the receivers that the bounds apply to.</summary>
    public int type;
    public int min;
    public int max;
}

/// <summary>Bounds on one hit's damage. Only a skill's first row is ever found.</summary>
public sealed class CharacterSkillLimitMasterTable()
    : KeyedTable<int, character_skill_limitTable>("table/character_skill_limit")
{
    protected override int KeyOf(character_skill_limitTable row) => row.character_skill_id;

    public bool Get(int character_skill_id, ref character_skill_limitTable result) =>
        Index.First(character_skill_id, ref result);
}
