using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Stages;

/// <summary>The model and minimap icon of a figurine, stage item or dynamic image.</summary>
[FixedRecord]
public partial struct map_object_prefab_dataTable
{
    public int map_object_id;

    /// <summary>Resource path of the model.</summary>
    [StringSize(256)]
    public string map_object_name;

    /// <summary>0 hides a dynamic image from red, 1 from blue; any other value shows it to all.</summary>
    public int displaying_on_team;

    [StringSize(256)]
    public string icon_name;
}

/// <summary>The objects that can stand on a map.</summary>
public sealed class MapObjectPrefabDataTable()
    : KeyedTable<int, map_object_prefab_dataTable>("table/map_object_prefab_data")
{
    protected override int KeyOf(map_object_prefab_dataTable row) => row.map_object_id;

    public bool Find(int id, ref map_object_prefab_dataTable result) => Index.First(id, ref result);
}
