using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Motions;

/// <summary>An extra action, played by a triggered effect or a team's special power.</summary>
[FixedRecord]
public partial struct asset_data_add_bytesTable
{
    public int id;

    [StringSize(256)]
    public string Asset_name;

    /// <summary>Resource path of the action settings file.</summary>
    [StringSize(256)]
    public string path;
    public int skill_id;
    public float search_range;
    public float hit_range;

    /// <summary>A <see cref="TrackingType"/>.</summary>
    public int tracking_type;

    /// <summary>A <see cref="BlankShotType"/>.</summary>
    public int blank_shot_type;

    /// <summary>A <see cref="SearchNewTargetType"/>.</summary>
    public int search_new_target;

    /// <summary>A <see cref="SearchPositionType"/>.</summary>
    public int search_position_type;
    public int ng_same_target;
    public int target_object;
    public int is_move;
    public int is_channeling_skill;
    public int is_moving_skill;
    public int is_aoe_skill;

    /// <summary>1: plays faster with the unit's attack speed.</summary>
    public int is_play_speed_scaleing;
}

/// <summary>The extra actions, by id or by skill.</summary>
public sealed class AssetDataAddBytesMasterTable()
    : KeyedTable<int, asset_data_add_bytesTable>("table/asset_data_add_bytes")
{
    protected override int KeyOf(asset_data_add_bytesTable row) => row.id;

    RowIndex<int, asset_data_add_bytesTable> BySkill => field ??= IndexBy(row => row.skill_id);

    public bool Get(int id, out asset_data_add_bytesTable result) => Index.Last(id, out result);

    public bool GetBySkillID(int skillId, ref asset_data_add_bytesTable result) => BySkill.First(skillId, ref result);
}
