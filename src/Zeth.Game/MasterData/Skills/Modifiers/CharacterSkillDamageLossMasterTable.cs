using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_damagelossTable
{
    public int skill_id;
    public float range;

    /// <summary>Percent change at the range and beyond; a loss is negative.</summary>
    public float damage_loss_limit;
}

/// <summary>The change of a skill's damage over distance.</summary>
public sealed class CharacterSkillDamageLossMasterTable()
    : KeyedTable<int, character_skill_damagelossTable>("table/character_skill_damageloss")
{
    protected override int KeyOf(character_skill_damagelossTable row) => row.skill_id;

    public bool Get(int skill_id, out character_skill_damagelossTable result) => Index.Last(skill_id, out result);
}
