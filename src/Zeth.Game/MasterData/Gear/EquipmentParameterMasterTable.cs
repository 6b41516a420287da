using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

[FixedRecord]
public partial struct equipment_parameterTable
{
    public int id;
    public int equipment_id;
    public int liberation;
    public int parameter_type;
    public float param;

    /// <summary>Exactly 1 makes param a percentage of the base stat.</summary>
    public float percent;

    /// <summary>Above 0, only the largest worn bonus of the category counts.</summary>
    public int unique_category_id;
    public float text_flag;
}

/// <summary>The stat bonuses of each equipment at each liberation step.</summary>
public sealed class EquipmentParameterMasterTable()
    : LiberationTable<equipment_parameterTable>("table/equipment_parameter", row => row.liberation)
{
    protected override int KeyOf(equipment_parameterTable row) => row.equipment_id;
}
