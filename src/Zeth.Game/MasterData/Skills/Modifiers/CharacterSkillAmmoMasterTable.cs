/*
 * Looks up a skill's charge settings by skill_id, one row per call.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_ammoTable
{
    public int skill_id;
    public int ammo_charge_type;
    public int ammo_time_limit;
    public int skill_ammo;
}

/// <summary>A skill's charges and how they come back.</summary>
public sealed class CharacterSkillAmmoMasterTable()
    : KeyedTable<int, character_skill_ammoTable>("table/character_skill_ammo")
{
    protected override int KeyOf(character_skill_ammoTable row) => row.skill_id;

    /// <summary>
    /// Takes the first of repeated rows; a miss leaves result unchanged, so values the caller set
    /// beforehand stay in force.
    /// </summary>
    public bool Get(int skill_id, ref character_skill_ammoTable result) => Index.First(skill_id, ref result);
}
