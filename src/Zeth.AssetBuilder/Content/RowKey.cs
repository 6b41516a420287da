/*
 * Pairs a table with its key column for job.Row, which takes one of these along with a YAML value
 * and returns the row's id as an int. Keeping the pairs here lets the steps share one spelling of
 * each.
 */
namespace Zeth.AssetBuilder.Content;

/// <summary>A table and the column by which content names its rows.</summary>
readonly record struct RowKey(string Table, string Column)
{
    public static readonly RowKey Character = new("characters", "character_id");
    public static readonly RowKey Skin = new("character_skin", "skin_id");
    public static readonly RowKey AI = new("character_ai", "ai_id");
    public static readonly RowKey Quest = new("quests", "quest_id");
    public static readonly RowKey Sound = new("sounds", "sound_id");
    public static readonly RowKey Talk = new("talk", "talk_id");
    public static readonly RowKey Announcement = new("stage_event_animation", "id");
    public static readonly RowKey SpecialState = new("special_state", "special_state_id");
    public static readonly RowKey StageItem = new("stage_items", "id");
    public static readonly RowKey MapObject = new("map_object_prefab_data", "map_object_id");
    public static readonly RowKey PawnSet = new("pawn_sets", "pawn_set_id");
    /// <summary>
    /// The column cannot be told from the table's name: this table uses a plain id, while pawn_sets
    /// uses pawn_set_id. Each pair is therefore written out in full.
    /// </summary>
    public static readonly RowKey MonsterSet = new("monster_sets", "id");
    public static readonly RowKey Equipment = new("equipments", "id");
    public static readonly RowKey Rune = new("runes", "id");
    public static readonly RowKey SkillCondition = new("skill_condition", "skill_condition_id");
}
