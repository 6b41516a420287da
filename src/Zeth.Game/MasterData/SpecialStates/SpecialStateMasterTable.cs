using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct special_stateTable
{
    public int id;
    public int special_state_id;
    public int base_type;
    public float height_offset;

    [StringSize(256)]
    public string path;

    /// <summary>The label under the holder's gauge.</summary>
    [StringSize(256)]
    public string description;
    public int _switch;
    public int special_state_type;

    /// <summary>1: one instance for each source unit, whoever holds it.</summary>
    public int unique_special_state_flag;
    public int jammer_move_flag;
}

/// <summary>The definition of each buff, debuff and other timed condition of a unit.</summary>
public sealed class SpecialStateMasterTable() : KeyedTable<int, special_stateTable>("table/special_state")
{
    protected override int KeyOf(special_stateTable row) => row.special_state_id;

    public bool Get(int special_state_id, ref special_stateTable result) => Index.First(special_state_id, ref result);
}
