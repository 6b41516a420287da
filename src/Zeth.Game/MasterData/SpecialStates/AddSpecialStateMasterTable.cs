/*
 * Finds a set of parameters for adding a special state by the set's own id, so several sets can
 * share one special_state_id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct add_special_stateTable
{
    public int add_special_state_id;
    public int special_state_id;
    public float time;
    public int permanence_flag;
    public float param;
    public float move_distance;
    public float move_speed;
    /// <summary>
    /// A float here but an int in character_skill_special_stateTable, so code that serves both must
    /// convert.
    /// </summary>
    public float stack_num;
    public int max_stack;
    public int max_limit;
    public int limit_type;
}

/// <summary>Named sets of parameters for adding one special state.</summary>
public sealed class AddSpecialStateMasterTable() : KeyedTable<int, add_special_stateTable>("table/add_special_state")
{
    protected override int KeyOf(add_special_stateTable row) => row.add_special_state_id;

    /// <summary>
    /// The last row of a repeated id wins; a miss returns false with the zero row.
    /// </summary>
    public bool Get(int add_special_state_id, out add_special_stateTable result) =>
        Index.Last(add_special_state_id, out result);
}
