using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct all_character_dataTable
{
    public int character_id;

    /// <summary>A CharacterType.</summary>
    public int categories;

    /// <summary>Body radius.</summary>
    public float size;

    /// <summary>Model scale.</summary>
    public float magnification;
    public float hit_height;
    public float gauge_height;
    public int gauge_type;
    public float motion_move_speed;
    public float camera_x;
    public float camera_y;
    public float camera_z;
    public float chara_status_camera_x;
    public float chara_status_camera_y;
    public float chara_status_camera_z;
    public float chara_status_model_rotate_x;
    public float chara_status_model_rotate_y;
    public float chara_status_model_rotate_z;
    public float object_atk_percent;
    public int is_variable_camera;
    public int ai_sub_categories;
    public float cross_fade_buffer;
    public float home_cross_fade_buffer;
    public float pause_frame;
    public float boss_cut_in_chara_position_z;
    public float boss_cut_in_chara_position_y;
    public float boss_cut_in_chara_rotate_y;
    public int minimap_icon_type;

    /// <summary>1 dragon class, 2 baron class, 3 takes its name and HP from its parent.</summary>
    public int special_type;
    public int kill_announce;
    public int is_invincible;

    /// <summary>Radius within which champions share this unit's force stones.</summary>
    public int force_stone_get_view;
    public uint somlpower_voice;
    public uint targeting_flag;
    public float special_state_effect_scale;
}

/// <summary>How each kind of unit is sized, shown and treated in battle.</summary>
public sealed class AllCharacterDataMasterTable() : KeyedTable<int, all_character_dataTable>("table/all_character_data")
{
    protected override int KeyOf(all_character_dataTable row) => row.character_id;

    public bool Get(int character_id, out all_character_dataTable result) => Index.Last(character_id, out result);
}
