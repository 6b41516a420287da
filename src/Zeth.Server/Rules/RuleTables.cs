using System.Collections.Concurrent;
using System.Text.Json;
using Zeth.Engine.Assets;
using Zeth.Game.Content.Server;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;

namespace Zeth.Server.Rules;

/// <summary>The server's own copies of the game's tables, each read when it is first needed.</summary>
sealed class RuleTables(string folder)
{
    readonly ConcurrentDictionary<Type, MasterTable> tables = [];
    readonly ConcurrentDictionary<string, gacha_equipmentTable[]> odds = [];

    public T Get<T>()
        where T : MasterTable, new() => (T)tables.GetOrAdd(typeof(T), _ => Load(new T()));

    /// <summary>The odds file that a price row names, in file order; none for an empty name.</summary>
    public gacha_equipmentTable[] Odds(string name) =>
        name.Length == 0
            ? []
            : odds.GetOrAdd(
                name,
                _ =>
                {
                    var table = new GachaEquipmentTable { FileNameSet = name };
                    table.LoadFromBinary(Read(GachaEquipmentTable.Folder + name));
                    return table.All;
                }
            );

    public ServerRules ReadRules() =>
        JsonSerializer.Deserialize<ServerRules>(Read(ServerRules.FilePath))
        ?? throw new JsonException("The rules are empty.");

    MasterTable Load(MasterTable table)
    {
        table.LoadFromBinary(Read(table.FilePath));
        return table;
    }

    byte[] Read(string path) => File.ReadAllBytes(Path.Combine(folder, path + AssetKinds.Data));
}
