using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

[FixedRecord]
public partial struct equipment_unique_ability_setsTable
{
    public int id;
    public int equipment_id;
    public int liberation;
    public int unique_ability_id;
    public int unique_category_id;
}

/// <summary>The unique abilities of each equipment at each liberation step.</summary>
public sealed class EquipmentUniqueAbilitySetsMasterTable()
    : LiberationTable<equipment_unique_ability_setsTable>("table/equipment_unique_ability_sets", row => row.liberation)
{
    protected override int KeyOf(equipment_unique_ability_setsTable row) => row.equipment_id;

    /// <summary>Adds each of the equipment's abilities that <paramref name="dic"/> lacks, with the step of its first row.</summary>
    public void GetLiberationLevels(int equipment_id, Dictionary<int, int> dic)
    {
        foreach (var row in Index[equipment_id])
            dic.TryAdd(row.unique_ability_id, row.liberation);
    }
}
