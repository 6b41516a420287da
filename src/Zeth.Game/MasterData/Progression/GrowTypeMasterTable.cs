using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Progression;

/// <summary>The share of each maximum stat that a growth curve reaches at one level.</summary>
[FixedRecord]
public partial struct grow_typeTable
{
    public int id;
    public int grow_type;
    public int level;
    public float hp_per_max;
    public float atk_per_max;
    public float def_per_max;
    public float as_persec_per_max;
    public float atk_range_per_max;
    public float move_speed_per_max;
    public float hpreg_per_max;
    public float skill_atk_per_max;
}

/// <summary>The growth curves of characters.</summary>
public sealed class GrowTypeMasterTable() : KeyedTable<TableKey, grow_typeTable>("table/grow_type")
{
    protected override TableKey KeyOf(grow_typeTable row) => new(row.grow_type, row.level);

    public bool Get(int growType, int level, ref grow_typeTable result) =>
        Index.First(new(growType, level), ref result);
}
