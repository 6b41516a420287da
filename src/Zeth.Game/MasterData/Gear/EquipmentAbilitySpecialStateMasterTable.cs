/*
 * Finds an ability's special state by ability id, so callers come with the id of a unique ability
 * and set_id plays no part in the lookup.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

[FixedRecord]
public partial struct equipment_ability_special_stateTable
{
    public int set_id;
    public int ability_id;
    public int special_state_id;
    public float time;
    public int permanence_flag;
    public float param;
    public float move_distance;
    public float move_speed;
    public int stack_num;
    public int max_stack;
}

/// <summary>The special state that each unique ability grants.</summary>
public sealed class EquipmentAbilitySpecialStateMasterTable()
    : KeyedTable<int, equipment_ability_special_stateTable>("table/equipment_ability_special_state")
{
    /// <summary>
    /// This must stay the ability's id, since Get passes its ability_id argument to the index
    /// unchanged.
    /// </summary>
    protected override int KeyOf(equipment_ability_special_stateTable row) => row.ability_id;

    public bool Get(int ability_id, ref equipment_ability_special_stateTable result) =>
        Index.First(ability_id, ref result);
}
