using System.Collections.Concurrent;
using System.Text.Json;
using Zeth.Engine.Assets;
using Zeth.Game.Content.Server;
using Zeth.Game.MasterData;

namespace Zeth.Server.Rules;

/// <summary>The server's own copies of the game's tables, each read when it is first needed.</summary>
sealed class RuleTables(string folder)
{
    readonly ConcurrentDictionary<Type, MasterTable> tables = [];

    public T Get<T>()
        where T : MasterTable, new() => (T)tables.GetOrAdd(typeof(T), _ => Load(new T()));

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
