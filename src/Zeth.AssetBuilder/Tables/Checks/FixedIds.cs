using System.Reflection;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>The rows and texts that the game's code names.</summary>
static class FixedIds
{
    public static IEnumerable<Mention> All =>
        [
            .. Rows("characters", "character_id", 1002),
            // The blue pawns, the red pawns, the cores and the bosses.
            .. Rows("characters", "character_id", 986, 987, 988, 879, 886),
            .. Rows("characters", "character_id", 978, 979, 980, 877, 878),
            .. Rows("characters", "character_id", 985, 684, 994, 995),
            // What stands in for an empty slot.
            .. Rows("equipments", "id", [.. GlobalConst.EmptySlotEquipment]),
            // The battle modes.
            .. Rows("quests", "quest_id", 90011, 90012, 90013),
            .. Rows("battle_master", "id", 1, 2, 3, 4, 5, 6),
            .. Rows("map_prefab_data", "map_prefab_id", 2),
            // The dust where a stage places or removes an obstacle.
            .. Rows("effect_data", "id", 2),
            .. Rows("pawn_sets", "pawn_set_id", 2),
            // The special powers.
            .. Rows("asset_data_add_bytes", "id", 900010, 900020, 900030, 900040, 900050),
            .. Texts(),
        ];

    static IEnumerable<Mention> Rows(string table, string column, params int[] ids) =>
        ids.Select(id => new Mention(new($"tables/{table}.csv"), Reference.Row(table, column, id)));

    /// <summary>A screen shows a text id that has no text as the id itself, so each needs a text of its own.</summary>
    static IEnumerable<Mention> Texts() =>
        from field in typeof(TextId).GetFields(BindingFlags.Public | BindingFlags.Static)
        where field.IsLiteral
        let id = (string)field.GetRawConstantValue()!
        where !TextId.UndefinedTextMessages.ContainsKey(id)
        select new Mention(new("tables/client_message_text"), Reference.Message(id));
}
