using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Stages;

/// <summary>What picking up a stage item grants, shows and sounds like.</summary>
[FixedRecord]
public partial struct stage_itemsTable
{
    public uint id;
    public uint add_special_state_id;

    /// <summary>Played where the item lay.</summary>
    [StringSize(256)]
    public string get_effect_path;
    public float get_effect_offset_y;

    /// <summary>Played on the unit that picked the item up.</summary>
    [StringSize(256)]
    public string player_effect_path;
    public float player_effect_offset_y;
    public float player_effect_delay_time;
    public uint get_sound_id;
    public uint player_sound_id;
    public float player_sound_delay_time;
}

/// <summary>The items that can be picked up on a stage.</summary>
public sealed class StageItemsMasterTable() : KeyedTable<long, stage_itemsTable>("table/stage_items")
{
    protected override long KeyOf(stage_itemsTable row) => row.id;

    public bool Get(int id, ref stage_itemsTable result) => Index.First(id, ref result);
}
