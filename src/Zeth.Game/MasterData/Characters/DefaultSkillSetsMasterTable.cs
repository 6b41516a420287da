using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct default_skill_setsTable
{
    public int character_id;

    /// <summary>Motion types, not skill ids. Slot 0 is always the basic attack.</summary>
    public int skill_01;
    public int skill_02;
    public int skill_03;
}

/// <summary>What fills a character's skill slots 1 to 3.</summary>
public sealed class DefaultSkillSetsMasterTable() : KeyedTable<int, default_skill_setsTable>("table/default_skill_sets")
{
    protected override int KeyOf(default_skill_setsTable row) => row.character_id;

    public bool Get(int character_id, out default_skill_setsTable result) => Index.Last(character_id, out result);
}
