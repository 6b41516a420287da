using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.AssetBuilder.Tables;

/// <summary>Each table's key, enumerations and references. Without a key of its own, a table's id column is unique.</summary>
static class TableRules
{
    public static IReadOnlyDictionary<string, TableRule[]> All { get; } =
        new Dictionary<string, TableRule[]>
        {
            ["client_message_text"] = [Key("text_id")],
            ["sounds"] = [Key("sound_id"), new DeliveryRule(Delivery.Both)],
            ["downloading_character_images"] = [new DeliveryRule(Delivery.BuiltIn)],
            ["config"] = [Key("key")],
            ["characters"] = [Key("character_id")],
            ["all_character_data"] = [Key("character_id"), Names<CharacterType>("categories")],
            ["default_skill_sets"] = [Key("character_id")],
            ["character_lane"] = [Key("quest_id", "character")],
            ["force_stone"] = [Key("character_id")],
            ["Killing_exp_modfier"] = [Key("force_level_difference")],
            ["another_color_character"] = [Key("character_id")],
            ["another_texture_character"] = [Key("character_id")],
            ["reinforcement_step"] = [Key("reinforcement_step")],
            ["reinforcement_type"] = [Key("reinforcement_type", "step")],
            ["skill_parameter"] =
            [
                Key("id"),
                Names<SkillType>("skill_type"),
                Names<SkillInvokeFlagType>("invoke_flag"),
                Names<E_HP_RATIO_DAMAGE_TYPE>("hp_ratio_damage_type"),
                Names<DamageRatioTargetType>("damage_ratio_target"),
                Names<TargetTeamType>("target_team_type"),
                Names<InvokeCondition>("shake_condition"),
                Names<ShakeCamera>("shake_camera"),
            ],
            ["character_skill_parameter"] = [Key("skill_id"), Row("skill_parameter_id", "skill_parameter", "id")],
            ["equipment_skill_parameter"] = [Key("skill_id"), Row("skill_parameter_id", "skill_parameter", "id")],
            ["character_skill_sets"] = [Key("character_id", "skill_id")],
            ["character_skill_ammo"] = [Key("skill_id"), Names<AmmoChargeType>("ammo_charge_type")],
            ["character_skill_stack"] = [Key("skill_id")],
            ["character_skill_minimap_icon"] = [Key("skill_id")],
            ["character_skill_limit"] = [Key("character_skill_id"), Names<CharacterType>("type")],
            ["character_skill_damagefluctuate"] = [Key("skill_id")],
            ["character_skill_damageloss"] = [Key("skill_id")],
            ["character_skill_suck_fluctuate"] = [Key("skill_id")],
            ["character_skill_summon_pet"] =
            [
                Names<SummonPetPositionType>("position_type"),
                Names<InvokeCondition>("invoke_condition"),
            ],
            ["special_state"] = [Key("special_state_id"), Names<SpecialStateType>("special_state_type")],
            ["special_state_effect"] = [Names<SpecialStateEffectBaseType>("base_type")],
            ["special_state_add_invocation"] =
            [
                Names<InvokeCondition>("invoke_condition"),
                Names<TargetTeamType>("invoke_condition_team_type"),
                Names<InvokeTargetType>("invoke_target"),
                Names<InvokeEnableType>("invoke_enable_type"),
                Names<InvokeType>("invoke_type"),
                Names<MeleeRangedType>("melee_ranged"),
            ],
            ["special_state_parameter_type"] =
            [
                Key("special_state_id"),
                Names<ParameterType>("parameter_type"),
                Names<ParameterCalcMethod>("calc_method"),
            ],
            ["add_special_state"] = [Key("add_special_state_id"), Names<SpecialStateLimitType>("limit_type")],
            ["character_skill_special_state"] =
            [
                Names<SpecialStateLimitType>("limit_type"),
                Names<TargetType>("invoke_target"),
                Names<InvokeCondition>("invoke_condition"),
            ],
            ["skill_effective_special_state"] = [Names<SkillEffectiveValidType>("valid_invalid")],
            ["target_link"] = [Names<SpecialStateEffectBaseType>("base_type")],
            ["equipment_parameter"] = [Names<ParameterType>("parameter_type")],
            ["equipment_ability_special_state"] = [Key("ability_id")],
            ["rune_parameter"] = [Names<ParameterType>("parameter_type")],
            ["message"] = [Key("message_id")],
        };

    public static TableRule[] Of(string table) => All.GetValueOrDefault(table, []);

    static KeyRule Key(params string[] columns) => new(columns);

    static EnumRule Names<T>(string column)
        where T : Enum => new(column, typeof(T));

    static ReferenceRule Row(string column, string table, string key) =>
        new(column, cell => Reference.Row(table, key, cell));
}
