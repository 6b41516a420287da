/*
 * Declares what the table compiler checks beyond the types of columns: which columns make a key,
 * which take enumeration names or dates, and which refer to a row, a message or a resource. Of
 * hands out a table's own rules from ByTable, followed by Common. The small methods below it build
 * the rules, so that the lists above stay short. The functions inside reference rules do not run
 * while the lists are built; the compiler calls them for a value it has already stored. They
 * therefore receive a number as plain decimal text, even where the source held a name.
 */
using System.Globalization;
using Zeth.AssetBuilder.Sound;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.AssetBuilder.Tables;

/// <summary>The keys, enumerations and references of the tables.</summary>
static class TableRules
{
    /// <summary>Columns that mean the same in every table that has them. A table's own rule comes first.</summary>
    public static IReadOnlyList<ColumnRule> Common { get; } =
    [
        Row("*character_id", "characters", "character_id"),
        Row("special_state_id", "special_state", "special_state_id"),
        Row("skill_parameter_id", "skill_parameter"),
        Row("equipment_id", "equipments"),
        Row("equipment_0?", "equipments"),
        Row("rune_id", "runes"),
        Row("quest_id", "quests", "quest_id"),
        Row("chapter_id", "chapter_master", "chapter_id"),
        Row("present_set_id*", "present_sets", "present_set_id"),
        Row("event_gvg_reward_id", "events/event_gvg_reward", "reward_id"),
        Row("*sound_id", "sounds", "sound_id"),
        Resource("file_path"),
        Names<ParameterType>("parameter_type*"),
        Names<InvokeCondition>("invoke_condition"),
        Names<SpecialStateEffectBaseType>("base_type"),
        Names<SummonPetPositionType>("position_type"),
        Names<NpcReinforceFlag>("npc_reinforce_flag"),
        Names<PaymentType>("payment_type"),
        Names<SkillType>("skill_type"),
        Names<TrackingType>("tracking_type"),
        Names<BlankShotType>("blank_shot_type"),
    ];

    /// <summary>A table may have several keys. Without one here, its id column is its key, if its source has that.</summary>
    public static IReadOnlyDictionary<string, TableRule[]> ByTable { get; } =
        new Dictionary<string, TableRule[]>
        {
            // Texts and tuning
            ["client_message_text"] = [Key("text_id")],
            ["message"] = [Key("message_id")],
            ["config"] = [Key("key")],
            ["parameter_const"] = [Key("key"), Key("id")],

            // Characters
            ["characters"] =
            [
                Key("character_id"),
                Row("lvup_type", "lvup_type", "lvup_type"),
                Row("grow_type", "grow_type", "grow_type"),
                Row("reinforcement_type_*", "reinforcement_type", "reinforcement_type"),
            ],
            ["all_character_data"] =
            [
                Key("character_id"),
                Names<CharacterType>("*categories"),
                Names<GaugeType>("gauge_type"),
            ],
            ["another_color_character"] = [Key("character_id")],
            ["another_texture_character"] = [Key("character_id"), Resource("texture_path")],
            ["character_lane"] = [Key("quest_id", "character")],
            ["character_skin"] = [Key("id"), Key("character_id", "skin_id")],
            ["character_skin_add_bytes"] =
            [
                Key("asset_data_add_bytes_id", "skin_id"),
                Row("asset_data_add_bytes_id", "asset_data_add_bytes"),
            ],
            ["default_skill_sets"] = [Key("character_id"), Names<CharacterMotionType>("skill_0?")],
            ["force_stone"] = [Key("character_id")],
            ["Killing_exp_modfier"] = [Key("force_level_difference")],
            ["reinforcement_step"] = [Key("reinforcement_step")],
            ["reinforcement_type"] = [Key("reinforcement_type", "step")],
            ["character_images"] =
            [
                Key("character_id"),
                new ReferenceRule("skill_icon_*", name => Reference.Resource(SpriteLoader.SkillIconPath(name))),
                Portrait("second_name_0?"),
                Portrait("*_icon"),
                Portrait("chara_icon_ingame"),
            ],
            ["character_valuation"] = [Key("character_id")],

            // Skills and motions
            ["skill_parameter"] =
            [
                Names<SkillInvokeFlagType>("invoke_flag"),
                Names<SkillLifeStealFlagType>("life_steal_flag"),
                Names<SkillSpellVampFlagType>("spell_vamp_flag"),
                Names<E_HP_RATIO_DAMAGE_TYPE>("hp_ratio_damage_type"),
                Names<DamageRatioTargetType>("damage_ratio_target"),
                Names<TargetTeamType>("target_team_type"),
                Names<InvokeCondition>("shake_condition"),
                Names<ShakeCamera>("shake_camera"),
            ],
            ["character_skill_parameter"] = [Key("skill_id")],
            ["character_skill_sets"] = [Key("character_id", "skill_id")],
            ["character_skill_ammo"] = [Key("skill_id"), Names<AmmoChargeType>("ammo_charge_type")],
            ["character_skill_damagefluctuate"] = [Key("skill_id")],
            ["character_skill_damageloss"] = [Key("skill_id")],
            ["character_skill_limit"] = [Key("character_skill_id"), Names<CharacterType>("type")],
            ["character_skill_minimap_icon"] = [Key("skill_id"), Resource("icon_path")],
            ["character_skill_stack"] = [Key("skill_id")],
            ["character_skill_suck_fluctuate"] = [Key("skill_id")],
            ["equipment_ability_special_state"] = [Key("ability_id")],
            ["equipment_skill_parameter"] = [Key("skill_id")],
            ["skill_condition"] = [Key("skill_condition_id")],
            ["skill_command_list"] = [Key("skill_command_list_id")],
            ["skill_condition_command_setting"] = [Key("skill_condition_command_setting_id")],
            ["asset_data"] =
            [
                Key("Character_Id", "motion_id"),
                Row("Character_Id", "characters", "character_id"),
                Resource("path"),
                Names<CharacterMotionType>("motion_type"),
                Names<ManualBlankShotType>("manual_blankshot_type"),
            ],
            ["asset_data_add_bytes"] =
            [
                Resource("path"),
                Names<SearchNewTargetType>("search_new_target"),
                Names<SearchPositionType>("search_position_type"),
            ],

            // Special states
            ["special_state"] = [Key("special_state_id"), Names<SpecialStateType>("special_state_type")],
            ["preload_effect"] = [Key("id"), Resource("effect_name")],
            ["special_state_effect"] = [Resource("path")],
            ["special_state_parameter_type"] = [Key("special_state_id"), Names<ParameterCalcMethod>("calc_method")],
            ["special_state_add_invocation"] =
            [
                Names<TargetTeamType>("invoke_condition_team_type"),
                Names<InvokeTargetType>("invoke_target"),
                Names<InvokeEnableType>("invoke_enable_type"),
                Names<InvokeType>("invoke_type"),
                Names<MeleeRangedType>("melee_ranged"),
            ],
            ["add_special_state"] = [Key("add_special_state_id"), Names<SpecialStateLimitType>("limit_type")],
            ["character_skill_special_state"] =
            [
                Names<SpecialStateLimitType>("limit_type"),
                Names<TargetType>("invoke_target"),
            ],
            ["skill_effective_special_state"] =
            [
                Row("effective_special_state", "special_state", "special_state_id"),
                Names<SkillEffectiveValidType>("valid_invalid"),
            ],
            ["defeat_monster_special_state"] = [Names<TargetType>("invoke_target")],
            ["target_link"] = [Resource("path")],

            // Stages and opponents
            ["battle_master"] =
            [
                Names<MultiBattleType>("type"),
                Message("locked_text_id"),
                Resource("bannar", "Animations/Home/BattleTop/"),
                Resource("lockBannar", "Animations/Home/BattleTop/"),
                Resource("upper", "Animations/Home/BattleTop/"),
                Resource("battle_top_upper_event_img", "Textures/UI/Home/Team/"),
                Resource("battle_top_under_event_img", "Textures/UI/Home/Team/"),
                Resource("battle_first_page_event_img", "Textures/UI/Home/Team/"),
            ],
            ["map_prefab_data"] =
            [
                Key("map_prefab_id"),
                Resource("map_background_prefab_name*"),
                Resource("map_navmesh_name", "navimesh/"),
            ],
            ["map_object_prefab_data"] = [Key("map_object_id"), Resource("map_object_name"), Resource("icon_name")],
            ["stage_items"] =
            [
                Row("add_special_state_id", "add_special_state", "add_special_state_id"),
                Resource("*_effect_path"),
            ],
            ["stage_event_animation"] = [Names<ANNOUNCE_PREFAB_TYPE>("type_id")],
            ["towers"] =
            [
                Key("character_id", "parts_id", "hp"),
                Names<TowerPartsType>("parts_id"),
                Resource("model"),
                Resource("effect"),
            ],
            ["character_ai"] = [Key("quest_id", "character_id", "ai_id"), Resource("path")],

            // Presentation
            ["sounds"] =
            [
                Key("sound_id"),
                Delivered(Delivery.Both),
                new ReferenceRule("name", SoundStep.CueNamed),
                new ReferenceRule("cuesheet_name", SoundStep.SheetNamed),
            ],
            ["character_voice"] =
            [
                Key("character_id"),
                Row("*_cv", "sounds", "sound_id"),
                Row("title_call", "sounds", "sound_id"),
            ],
            ["effect_data"] = [Resource("path")],
            ["line_effect"] = [Key("path"), Resource("path"), Resource("prefab")],
            ["must_draw_effect"] = [Key("path"), Resource("path")],
            ["character_death_effect"] = [Key("character_id"), Resource("effect")],
            ["announce_prefab_data"] =
            [
                Key("announce_type", "screen_type"),
                Names<ANNOUNCE_PREFAB_TYPE>("announce_type"),
                Resource("announce_prefab_name"),
            ],
            ["ingame_announce"] = [Resource("png_name", "Animations/InGame/KillAnnounce/Image/")],
            ["talk"] = [Row("voice_id", "sounds", "sound_id")],
            ["tips"] = [Resource("image", "Textures/UI/Tips/")],
            ["tutorial"] = [Resource("image", "Textures/UI/Tutorial/")],
            ["tutorial_step"] =
            [
                Key("id"),
                Key("chain", "step"),
                Row("talk_id", "talk", "talk_id"),
                Row("tutorial_id", "tutorial", "tutorial_id"),
            ],
            ["downloading_character_images"] =
            [
                Dated("*_at"),
                Resource("character_id", "Textures/BuildIn/UI/DownloadScene/install_img_"),
                Delivered(Delivery.BuiltIn),
            ],

            // Quests and progression
            ["quests"] =
            [
                Key("quest_id"),
                Row("map_prefab_id", "map_prefab_data", "map_prefab_id"),
                Row("release_condition_quest_id", "quests", "quest_id"),
                Row("next_quest_id", "quests", "quest_id"),
                Row("quest_top_bg_image", "quest_top_bg"),
                Row("clear_reward_present_set_id", "present_sets", "present_set_id"),
                Row("*_ai", "character_ai", "ai_id"),
                Message("clear_dialog"),
            ],
            ["chapter_master"] =
            [
                Key("chapter_id"),
                Names<ChapterMasterTable.QuestType>("quest_type"),
                Row("present_sets_id", "present_sets", "present_set_id"),
            ],
            ["quest_master"] = [Key("chapter_id")],
            ["quest_top_bg"] = [Resource("bg_image", "Textures/UI/QuestBg/")],
            ["quest_drop_items"] = [Key("quest_id")],
            ["week_quest_shop"] = [Key("chapter_id")],
            ["event_quest_banner"] = [Key("chapter_id")],
            ["events/event_schedule"] = [Dated("*_time")],
            ["special_quest_schedule"] = [Dated("*_at"), new DateRule("*_time", OfDay: true)],
            ["player_level"] = [Key("level")],
            ["lvup_type"] = [Key("lvup_type", "level")],
            ["grow_type"] = [Key("grow_type", "level")],
            ["exceed"] = [Key("character_id", "exceed_step"), Row("item_id_*", "item_list")],

            // Belongings, rewards and shops
            ["item_list"] = [Names<ItemCategory>("category"), Resource("icon", "Textures/UI/ItemImage/")],
            ["equipments"] =
            [
                Resource("icon", "Textures/UI/EquipmentImage/"),
                Resource("*image", "Textures/UI/EquipmentImage/"),
                Row("with_character_id", "characters", "character_id"),
            ],
            ["runes"] =
            [
                Names<RuneCategory>("categories"),
                Resource("icon", "Textures/UI/RuneImage/"),
                Resource("image", "Textures/UI/RuneImage/"),
            ],
            ["equipment_recommend"] = [Key("id")],
            ["equipment_valuation"] = [Key("equipment_id", "liberation")],
            ["equipment_unique_description"] =
            [
                Row("unique_ability_id", "equipment_unique_ability_sets", "unique_ability_id"),
            ],
            ["rune_recommend"] = [Key("id"), Names<RuneCategory>("rune_category")],
            ["parameter_categories"] = [Key("parameter_type_id")],
            ["achievement"] = [Names<AchievementType>("type"), Row("message_id", "message", "message_id")],
            ["present_sets"] = [Names<PRESENT_TYPE>("type"), Grants("object_id", "type")],
            ["present_set_title_text"] = [Key("present_set_id")],
            ["login_bonuses"] = [Dated("*_at")],
            ["login_bonus_presents"] = [Row("login_bonus_id", "login_bonuses")],
            ["login_bonus_text"] = [Row("bonus_type", "login_bonuses"), Row("chara_id", "characters", "character_id")],
            ["events/event_gvg_reward"] = [Names<PRESENT_TYPE>("type"), Grants("object_id", "type")],
            ["gold_shop"] =
            [
                Names<PRESENT_TYPE>("type"),
                new ChosenReferenceRule("object_id", "type", Sold),
                Names<GoldShopPriceType>("price_type"),
                Row("ticket", "item_list"),
                Dated("*_at"),
            ],
            ["gacha_odds/gacha_master"] = [Key("gacha_id"), Row("ticket_id", "item_list"), Dated("*_at")],
            ["gacha_odds/gacha_banner"] = [Key("gacha_group_id")],
            ["gacha_odds/gacha_top_character"] = [Key("gacha_group_id", "equipment_id")],
            ["gacha_odds/gacha_price"] =
            [
                Key("gacha_id", "step"),
                Row("gacha_id", "gacha_odds/gacha_master", "gacha_id"),
                Resource("table_name", GachaEquipmentTable.Folder),
            ],
        };

    /// <summary>
    /// A table's own rules must stay in front, because TableCompiler.ColumnNamed takes the first
    /// enumeration, reference and date rule that covers a column. In downloading_character_images,
    /// a character_id of 12 thus refers to the resource ending in install_img_12, not to row 12 of
    /// characters. The three sorts are picked separately, so an own enumeration rule does not hide
    /// a common reference. Table names are matched exactly, with their folder, as in
    /// events/event_schedule; a table that has no entry gets the common rules alone. Patterns mind
    /// case too, which is why asset_data needs its own rule for Character_Id.
    /// </summary>
    public static TableRule[] Of(string table) => [.. ByTable.GetValueOrDefault(table, []), .. Common];

    /// <summary>
    /// The columns of one call form one key together, while separate calls form separate keys. In
    /// tutorial_step two rows may share a chain or a step but not both, and no two may share an id.
    /// Declaring any key turns off the default one, so a table that needs id to be unique as well
    /// must say so, as character_skin does. These are exact names of layout fields and not
    /// patterns: the compiler looks each one up and relies on finding it.
    /// </summary>
    static KeyRule Key(params string[] columns) => new(columns);

    /// <summary>
    /// Unlike the column rules, this one applies to the whole table and takes no pattern.
    /// TableCompiler does not look at it, so it has no effect on how cells are read or stored. A
    /// table without this rule simply has no DeliveryRule in its list, and whoever reads the list
    /// must be ready for that.
    /// </summary>
    static DeliveryRule Delivered(Delivery delivery) => new(delivery);

    /// <summary>
    /// Leaves OfDay false, so the cells must be full moments in TimeScaleUtil.DateFormat. A time of
    /// day needs a DateRule of its own with OfDay set. The column's ending does not tell which form
    /// applies: *_time holds moments in events/event_schedule but times of day in
    /// special_quest_schedule, where *_at holds the moments. An empty cell is not checked, since
    /// the compiler stores nothing for it. A value in a settings line is held to the same form as
    /// one in a row.
    /// </summary>
    static DateRule Dated(string columns) => new(columns);

    /// <summary>
    /// The constraint keeps other types out when this is compiled, and the rule carries the type as
    /// a plain Type, because one list holds rules for many enumerations. A cell that is a number
    /// already is stored as it is, without asking whether the enumeration has a member of that
    /// value. Another cell is parsed as a name and becomes its number before it is stored. One
    /// pattern can cover several columns: *categories in all_character_data takes in both
    /// categories and ai_sub_categories.
    /// </summary>
    static EnumRule Names<T>(string columns)
        where T : Enum => new(columns, typeof(T));

    /// <summary>
    /// The table is named as in TableCatalog, with any folder but the first, and column is the one
    /// to search in that table, not in this one. For next_quest_id in quests, a cell of 12 gives
    /// Reference.Row("quests", "quest_id", "12"), so a table may refer to itself. Where the
    /// target's key is not id, the third argument must be given, or the wrong column is searched.
    /// The rule only makes the reference, which the compiler hands to job.Refer; empty cells and
    /// values of 0 or -1 do not get that far.
    /// </summary>
    static ReferenceRule Row(string columns, string table, string column = "id") =>
        new(columns, cell => Reference.Row(table, column, cell));

    /// <summary>
    /// The second argument is the column that chooses the table, and its stored value reaches
    /// Granted ahead of the id. In present_sets, an object_id of 31 refers to row 31 of equipments
    /// when type is Equipment, and to row 31 of runes when it is Rune. The chooser must be a number
    /// column of the layout, as KindOf parses its text; a name written there has become a number by
    /// then. The gold shop uses Sold instead, because kinds that refer to nothing here are looked
    /// up in item_list there.
    /// </summary>
    static ChosenReferenceRule Grants(string column, string kind) => new(column, kind, Granted);

    /// <summary>What a reward of a kind names: none for an amount of money, a box or a skin.</summary>
    static Reference? Granted(string kind, string id) =>
        KindOf(kind) switch
        {
            PRESENT_TYPE.Equipment => Reference.Row("equipments", "id", id),
            PRESENT_TYPE.Item => Reference.Row("item_list", "id", id),
            PRESENT_TYPE.Character => Reference.Row("characters", "character_id", id),
            PRESENT_TYPE.Rune => Reference.Row("runes", "id", id),
            _ => null,
        };

    /// <summary>The shop sells a skin by the character who wears it, and shows other kinds as items.</summary>
    static Reference? Sold(string kind, string id) =>
        KindOf(kind) switch
        {
            PRESENT_TYPE.CharacterSkin => Reference.Row("characters", "character_id", id),
            PRESENT_TYPE.Equipment or PRESENT_TYPE.Character or PRESENT_TYPE.Rune => Granted(kind, id),
            _ => Reference.Row("item_list", "id", id),
        };

    /// <summary>A stored kind, which is unsigned in some tables.</summary>
    static PRESENT_TYPE KindOf(string kind) => (PRESENT_TYPE)long.Parse(kind, CultureInfo.InvariantCulture);

    /// <summary>A picture in the folder of the row's character, as its default skin wears it.</summary>
    static ChosenReferenceRule Portrait(string columns) =>
        new(
            columns,
            "character_id",
            (character, name) =>
                Reference.Resource(
                    SpriteLoader.CharacterImagePath(int.Parse(character, CultureInfo.InvariantCulture), 0, name)
                )
        );

    /// <summary>
    /// Passes Reference.Message itself as the function, so the stored value goes to it unchanged,
    /// with no table or column chosen here. Columns that hold the key of a row in the message table
    /// use Row instead, as message_id in achievement does. Empty cells and values of 0 or -1 make
    /// no reference, so a row may go without a text.
    /// </summary>
    static ReferenceRule Message(string columns) => new(columns, Reference.Message);

    /// <summary>
    /// The prefix and the cell are joined as they stand, with no slash put between them. A folder
    /// must therefore end in one: "Textures/UI/Tips/" with the cell hint_1 gives
    /// Textures/UI/Tips/hint_1. A prefix may also end within a name, as install_img_ does. When it
    /// is left out, the cell must hold the whole path. The prefix serves the check alone and is not
    /// stored in the row. Where the path depends on more than the cell, as with portraits, the rule
    /// asks SpriteLoader for it instead.
    /// </summary>
    static ReferenceRule Resource(string columns, string prefix = "") =>
        new(columns, cell => Reference.Resource(prefix + cell));
}
