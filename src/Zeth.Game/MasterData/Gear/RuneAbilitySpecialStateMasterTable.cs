/*
 * Groups the special-state rows by rune and leaves the level filter to RuneLevelTable, which keeps
 * a row when its force_level is at most the level asked for: at level 5, rows of 1 and 5 count and
 * one of 6 does not.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

[FixedRecord]
public partial struct rune_ability_special_stateTable
{
    public int id;
    public int rune_id;

    /// <summary>The row counts from this in-battle level on.</summary>
    public int force_level;
    public int special_state_id;
    public float time;
    public int permanence_flag;
    public float param;
    public float move_distance;
    public float move_speed;
    public int stack_num;
    public int max_stack;
}

/// <summary>The special states that each rune grants.</summary>
public sealed class RuneAbilitySpecialStateMasterTable()
    : RuneLevelTable<rune_ability_special_stateTable>("table/rune_ability_special_state", row => row.force_level)
{
    protected override int KeyOf(rune_ability_special_stateTable row) => row.rune_id;
}
