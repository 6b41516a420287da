using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Stages;

/// <summary>The background model, navigation mesh and orientation of one map.</summary>
[FixedRecord]
public partial struct map_prefab_dataTable
{
    public int map_prefab_id;

    [StringSize(256)]
    public string map_background_prefab_name;

    /// <summary>Degrees, as the blue team sees the map.</summary>
    public float map_rotate;

    /// <summary>Name of the mesh below "navimesh/".</summary>
    [StringSize(256)]
    public string map_navmesh_name;
    public uint Map_Side;
    public uint Mini_Map_Side;

    /// <summary>Margin that the minimap keeps from the map's edge.</summary>
    public uint Camera_correction;

    /// <summary>1: each team has a background of its own.</summary>
    public uint is_change_background;

    [StringSize(256)]
    public string map_background_prefab_name_at_blue;

    [StringSize(256)]
    public string map_background_prefab_name_at_red;
}

/// <summary>The maps that quests are played on.</summary>
public sealed class MapPrefabDataTable() : KeyedTable<int, map_prefab_dataTable>("table/map_prefab_data")
{
    protected override int KeyOf(map_prefab_dataTable row) => row.map_prefab_id;

    public bool Find(int id, ref map_prefab_dataTable result) => Index.First(id, ref result);
}
