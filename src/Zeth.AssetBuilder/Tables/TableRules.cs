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
        };

    public static TableRule[] Of(string table) => All.GetValueOrDefault(table, []);

    static KeyRule Key(params string[] columns) => new(columns);
}
