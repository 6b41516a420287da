using System.Text.Json;

namespace Zeth.Engine.Audio;

/// <summary>The balance of the buses and the reach of placed sounds, as the sound's author set them.</summary>
public sealed record MixSetting
{
    /// <summary>The level of a bus at full volume; 1 for a bus that is not listed.</summary>
    public Dictionary<int, float> BusLevels { get; init; } = [];

    /// <summary>A placed sound is at its loudest within this distance of the listener.</summary>
    public float NearDistance { get; init; } = 6;

    /// <summary>A placed sound is silent from this distance on.</summary>
    public float FarDistance { get; init; } = 24;

    /// <summary>Reads a JSON object of settings by name.</summary>
    public static Dictionary<string, MixSetting> ParseAll(byte[] json) =>
        JsonSerializer.Deserialize<Dictionary<string, MixSetting>>(json, JsonSerializerOptions.Web) ?? [];
}
