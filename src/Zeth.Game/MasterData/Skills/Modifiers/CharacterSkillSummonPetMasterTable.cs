/*
 * Reads the summon rows from both ends: by the skill that summons and by the pet that is summoned.
 * Both lookups append to the caller's list and add nothing on a miss.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills.Modifiers;

[FixedRecord]
public partial struct character_skill_summon_petTable
{
    public int skill_id;
    public int pet_character_id;
    public int max_stack;
    public int position_type;
    public int invoke_condition;
}

/// <summary>The pets that a skill summons.</summary>
public sealed class CharacterSkillSummonPetMasterTable()
    : KeyedTable<int, character_skill_summon_petTable>("table/character_skill_summon_pet")
{
    protected override int KeyOf(character_skill_summon_petTable row) => row.skill_id;

    RowIndex<int, character_skill_summon_petTable> ByPet => field ??= IndexBy(row => row.pet_character_id);

    public void GetAll(int skill_id, List<character_skill_summon_petTable> list) => Index.Append(skill_id, list);

    /// <summary>
    /// The id is matched against pet_character_id, so pass the pet's character and not its
    /// summoner's.
    /// </summary>
    public void GetAllCharacterId(int character_id, List<character_skill_summon_petTable> list) =>
        ByPet.Append(character_id, list);
}
