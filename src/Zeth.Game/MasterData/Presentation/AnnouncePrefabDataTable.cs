using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>The template, scale and position of one kind of announcement in one screen orientation.</summary>
[FixedRecord]
public partial struct announce_prefab_dataTable
{
    public uint announce_prefab_id;

    /// <summary>An <see cref="ANNOUNCE_PREFAB_TYPE"/>.</summary>
    public uint announce_type;

    [StringSize(256)]
    public string announce_prefab_name;

    /// <summary>0 portrait, 1 landscape.</summary>
    public int screen_type;
    public float announce_scaling;
    public float announce_position_x;
    public float announce_position_y;
}

/// <summary>The templates of in-battle announcements.</summary>
public sealed class AnnouncePrefabDataTable()
    : KeyedTable<TableKey, announce_prefab_dataTable>("table/announce_prefab_data")
{
    protected override TableKey KeyOf(announce_prefab_dataTable row) =>
        new((long)(ANNOUNCE_PREFAB_TYPE)row.announce_type, row.screen_type);

    const int Portrait = 0;
    const int Landscape = 1;

    /// <summary>There is no fallback to the other orientation: a miss leaves the row alone.</summary>
    public void GetPrefabData(
        ANNOUNCE_PREFAB_TYPE type,
        bool isLandscape,
        ref announce_prefab_dataTable announce_data
    ) => Index.First(new((long)type, isLandscape ? Landscape : Portrait), ref announce_data);

    /// <summary>Quests are always played in portrait.</summary>
    public void GetQuestPrefabData(ANNOUNCE_PREFAB_TYPE type, ref announce_prefab_dataTable announce_data) =>
        GetPrefabData(type, isLandscape: false, ref announce_data);
}
