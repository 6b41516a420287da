using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>The name and description of one unique ability of a piece of equipment.</summary>
[FixedRecord]
public partial struct equipment_unique_descriptionTable
{
    public int id;
    public int equipment_id;
    public int unique_ability_id;

    [StringSize(512)]
    public string unique_ability_name;

    [StringSize(1024)]
    public string unique_ability_discription;
}

/// <summary>The unique abilities of each piece of equipment, as the player reads them.</summary>
public sealed class EquipmentUniqueDescriptionMasterTable()
    : KeyedTable<int, equipment_unique_descriptionTable>("table/equipment_unique_description")
{
    protected override int KeyOf(equipment_unique_descriptionTable row) => row.equipment_id;

    public void Get(int equipmentId, List<equipment_unique_descriptionTable> list) => Index.Append(equipmentId, list);
}
