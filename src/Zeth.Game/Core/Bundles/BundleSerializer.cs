using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zeth.Game.Core.Bundles;

/// <summary>Writes and reads the local dictionary, the two path maps and the dependency manifest, all as JSON maps.</summary>
public static partial class BundleSerializer
{
    public static byte[] Serialize<T>(Dictionary<string, T> map) =>
        JsonSerializer.SerializeToUtf8Bytes(map, ShapeOf<T>());

    /// <summary>None when the bytes are not such a map.</summary>
    public static Dictionary<string, T>? Deserialize<T>(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var map = JsonSerializer.Deserialize(bytes, ShapeOf<T>());
            return map is null || map.Values.Any(value => value is null) ? null : map;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static JsonTypeInfo<Dictionary<string, T>> ShapeOf<T>() =>
        (JsonTypeInfo<Dictionary<string, T>>)Shapes.Default.Options.GetTypeInfo(typeof(Dictionary<string, T>));

    [JsonSerializable(typeof(Dictionary<string, string>))]
    [JsonSerializable(typeof(Dictionary<string, string[]>))]
    [JsonSerializable(typeof(Dictionary<string, BundleData>))]
    sealed partial class Shapes : JsonSerializerContext;
}
