using System.Globalization;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures.Reading;

/// <summary>Reads colours: "#rrggbb" or a name, either with an optional shade, as in hair*0.7 or hair*1.3.</summary>
sealed class Palette(IReadOnlyDictionary<string, YamlValue> named)
{
    /// <summary>Darker shades lean towards this rather than black, which keeps them lively.</summary>
    static readonly Color deepest = Color.Hex(0x1a0c2a);

    public Color Read(YamlValue color) => Read(color, depth: 0);

    public Color? Find(string name) => named.TryGetValue(name, out var color) ? Read(color) : null;

    /// <param name="shade">Below 1 darkens; up to 2 lightens towards white.</param>
    public static Color Shaded(Color color, float shade) =>
        Color.Lerp(color, (shade < 1 ? deepest : Color.White).WithAlpha(color.A), MathF.Abs(shade - 1));

    Color Read(YamlValue source, int depth)
    {
        if (depth > named.Count)
            throw source.Fault($"The colour \"{source.Text}\" is made from itself.");

        string[] terms = source.Text.Split('*', 2);
        float shade = 1;
        if (terms is [_, var factor] && !float.TryParse(factor, CultureInfo.InvariantCulture, out shade))
            throw source.Fault($"\"{factor}\" is not a shade.");
        if (named.TryGetValue(terms[0], out var entry))
            return Shaded(Read(entry, depth + 1), shade);
        return terms[0].StartsWith('#') && Color.TryParse(terms[0], out var color)
            ? Shaded(color, shade)
            : throw source.Fault($"There is no colour \"{terms[0]}\".");
    }
}
