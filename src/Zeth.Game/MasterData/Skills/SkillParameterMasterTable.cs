using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills;

[FixedRecord]
public partial struct skill_parameterTable
{
    public int id;
    public int skill_type;
    public int invoke_flag;
    public int life_steal_flag;
    public float spell_vamp_flag;
    public int heal_type;
    public int hp_ratio_damage_type;

    /// <summary>Percent at level 1; each _lvmax partner is the value at level 16.</summary>
    public float hp_ratio_damage_param;
    public float hp_ratio_damage_param_lvmax;
    public float ratio_damage_param;
    public float fixid_damage_param;
    public float ratio_damage_param_lvmax;
    public float fixid_damage_param_lvmax;
    public int damage_ratio_target;

    /// <summary>Cool-down in seconds at levels 1 and 16.</summary>
    public float recast_01;
    public float recast_16;
    public float recast_reduction_type;
    public int target_team_type;
    public float to_chara_percent;
    public float to_pawn_percent;
    public float to_tower_percent;
    public float to_core_percent;
    public float to_monster_percent;
    public int optionpoint_flag;

    /// <summary>Hit limit of one use; 0 or less is none.</summary>
    public int number;
    public float armor_pen;
    public float life_steal;
    public int shake_condition;
    public int shake_camera;
    public float shake_str;
    public float shake_time;
    public int target_shake_str;
    public float target_shake_time;

    /// <summary>What this and the next three states do to a unit using the skill: 0 dropped, 2 queued, otherwise applied.</summary>
    public int displace;
    public int knockup;
    public int stun;
    public int snare;
    public uint is_critical;

    [StringSize(256)]
    public string skill_name;
    public uint is_true;
    public uint is_barrier_pen;

    /// <summary>Seconds for which a hit on the other team breaks the attacker's stealth.</summary>
    public float to_be_visible;
}

/// <summary>A skill's damage formula, cool-down, targeting and hit rules.</summary>
public sealed class SkillParameterMasterTable() : KeyedTable<int, skill_parameterTable>("table/skill_parameter")
{
    protected override int KeyOf(skill_parameterTable row) => row.id;

    public bool Get(int id, out skill_parameterTable result) => Index.Last(id, out result);
}
