/*
 * Looks up the stat growth of one step in a growth pattern, using the pattern and step together as
 * the key that KeyOf and Get share.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct reinforcement_typeTable
{
    public int id;
    public int reinforcement_type;
    public int step;
    public float stack_param_hp;
    public float stack_param_atk;
    public float stack_param_def;
    public float stack_param_as_persec;
    public float stack_param_move_spd;
    public float stack_param_hpreg;
    public float stack_param_skill_atk;

    [StringSize(256)]
    public string description;
}

/// <summary>What each of a growth pattern's five steps adds to a champion's stat rates.</summary>
public sealed class ReinforcementTypeMasterTable()
    : KeyedTable<TableKey, reinforcement_typeTable>("table/reinforcement_type")
{
    /// <summary>
    /// The row's own id plays no part: pattern 4 at step 2 is filed as (4, 2), so the pattern's
    /// other steps stay separate entries.
    /// </summary>
    protected override TableKey KeyOf(reinforcement_typeTable row) => new(row.reinforcement_type, row.step);

    public bool Get(int reinforcement_type, int step, ref reinforcement_typeTable result) =>
        Index.First(new(reinforcement_type, step), ref result);
}
