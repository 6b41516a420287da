using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Maps;

/// <summary>The colours and plants of a landscape. Plants are figures; one listed twice is twice as common.</summary>
sealed class Look(YamlValue source)
{
    public IReadOnlyDictionary<Ground.Surface, Color> Surfaces { get; } =
        Enum.GetValues<Ground.Surface>()
            .ToDictionary(surface => surface, surface => source.Get<Color>($"{surface}".ToLowerInvariant()));
    public Color Bank { get; } = source.Get<Color>("bank");
    public Color Cliff { get; } = source.Get<Color>("cliff");
    public Color Forest { get; } = source.Get<Color>("forest");

    /// <summary>Stand on the high ground.</summary>
    public IReadOnlyList<YamlValue> Trees { get; } = source["trees"].Items;

    /// <summary>Low things for the cliffs' edges, where a tree would hide the way behind it.</summary>
    public IReadOnlyList<YamlValue> Rocks { get; } = source["rocks"].Items;

    /// <summary>Small enough to walk over.</summary>
    public IReadOnlyList<YamlValue> Flowers { get; } = source["flowers"].Items;

    public IReadOnlyList<YamlValue> Pebbles { get; } = source["pebbles"].Items;
    public IReadOnlyList<YamlValue> Floating { get; } = source["floating"].Items;

    /// <summary>One clump of the tall grass that hides units.</summary>
    public YamlValue Bush { get; } = source["bush"];
}
