using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>The three ratings of a piece of equipment at one liberation step.</summary>
[FixedRecord]
public partial struct equipment_valuationTable
{
    public int id;
    public int equipment_id;
    public int liberation;
    public float attack;
    public float defense;
    public float specialty;
}

/// <summary>The ratings of each piece of equipment.</summary>
public sealed class EquipmentValuationMasterTable()
    : KeyedTable<int, equipment_valuationTable>("table/equipment_valuation")
{
    protected override int KeyOf(equipment_valuationTable row) => row.equipment_id;

    public void Get(int equipmentId, List<equipment_valuationTable> list) => Index.Append(equipmentId, list);
}
