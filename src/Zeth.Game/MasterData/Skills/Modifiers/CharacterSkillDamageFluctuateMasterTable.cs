/*
 * Looks up by skill_id how a skill's damage changes with counted hits, with one rate and limit
 * pair for single and one for group.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_damagefluctuateTable
{
    public int skill_id;
    public float damage_fluctuation;
    public int limit;
    public float group_damage_fluctuation;
    public int group_limit;
}

/// <summary>The percent change of a skill's damage for each counted hit.</summary>
public sealed class CharacterSkillDamageFluctuateMasterTable()
    : KeyedTable<int, character_skill_damagefluctuateTable>("table/character_skill_damagefluctuate")
{
    protected override int KeyOf(character_skill_damagefluctuateTable row) => row.skill_id;

    /// <summary>
    /// The last of repeated rows wins, and a miss overwrites result with the zero row.
    /// </summary>
    public bool Get(int skill_id, out character_skill_damagefluctuateTable result) => Index.Last(skill_id, out result);
}
