/*
 * Groups the triggered effects by the special state that arms them, so one state can carry
 * several. Each row joins a trigger, with its condition and flags per kind of unit, to the effect
 * named by invoke_type and invoke_id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct special_state_add_invocationTable
{
    public int id;
    public int special_state_id;
    public int invoke_condition;
    public float invoke_condition_param;
    public int invoke_condition_team_type;
    public int invoke_condition_chara_flag;
    public int invoke_condition_pawn_flag;
    public int invoke_condition_tower_flag;
    public int invoke_condition_core_flag;
    public int invoke_condition_monster_flag;
    public int invoke_target;
    public int invoke_enable_type;

    /// <summary>Stacks that a trigger needs and uses up.</summary>
    public int remove_num;
    public float cooldown;
    public int invoke_type;
    public int invoke_id;
    public int enable_first_time;
    public int melee_ranged;
    public int ignore_stack_to_power;
    public int invoke_parent_conditon;
    public uint ignore_skill_invoke_flag;
}

/// <summary>The triggered effects that a held special state arms.</summary>
public sealed class SpecialStateAddInvocationMasterTable()
    : KeyedTable<int, special_state_add_invocationTable>("table/special_state_add_invocation")
{
    /// <summary>
    /// Keyed by the state and not by the row's id, which is why a lookup can yield more than one
    /// row.
    /// </summary>
    protected override int KeyOf(special_state_add_invocationTable row) => row.special_state_id;

    /// <summary>
    /// Appends in file order and does not clear the list, so rows of several states can be gathered
    /// in one; an unknown state adds nothing.
    /// </summary>
    public void Get(int special_state_id, List<special_state_add_invocationTable> list) =>
        Index.Append(special_state_id, list);
}
