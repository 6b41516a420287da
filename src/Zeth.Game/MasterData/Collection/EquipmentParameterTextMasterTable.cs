using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>The text of one parameter of a piece of equipment.</summary>
[FixedRecord]
public partial struct equipment_parameter_textTable
{
    public int id;
    public int equipment_id;

    [StringSize(256)]
    public string title;

    /// <summary>Each "x" stands for the parameter's range of values.</summary>
    [StringSize(512)]
    public string text;
    public uint text_id;
}

/// <summary>The parameter texts of each piece of equipment, in the order of its parameters.</summary>
public sealed class EquipmentParameterTextMasterTable()
    : KeyedTable<int, equipment_parameter_textTable>("table/equipment_parameter_text")
{
    protected override int KeyOf(equipment_parameter_textTable row) => row.equipment_id;

    public void Get(int equipmentId, List<equipment_parameter_textTable> list) => Index.Append(equipmentId, list);
}
