using SkiaSharp;

namespace Zeth.Engine.Text;

/// <summary>Finds each character in the first font that has it. Metrics are those of the outlines, at no resolution.</summary>
static class Fonts
{
    /// <summary>The size at which outlines are measured and handed out.</summary>
    public const float OutlineSize = 256;

    static readonly string[] PreferredFamilies = ["Quicksand", "Noto Sans CJK JP", "DejaVu Sans"];
    static readonly List<SKFont> faces =
    [
        .. PreferredFamilies.Select(Installed).OfType<SKTypeface>().DefaultIfEmpty(SKTypeface.Default).Select(Open),
    ];
    static readonly Dictionary<int, Glyph> known = [];

    public static Glyph Find(int codePoint)
    {
        if (!known.TryGetValue(codePoint, out var glyph))
            known[codePoint] = glyph = Search(codePoint);
        return glyph;
    }

    /// <summary>The shape of a glyph, y down from its baseline; none for a picture such as a coloured emoji.</summary>
    public static SKPath? OutlineOf(Glyph glyph) => faces[glyph.Face].GetGlyphPath(glyph.Id);

    static Glyph Search(int codePoint)
    {
        int face = faces.FindIndex(font => font.ContainsGlyph(codePoint));
        if (face < 0 && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ja"], codePoint) is { } other)
        {
            face = faces.Count;
            faces.Add(Open(other));
        }
        face = Math.Max(face, 0);
        ushort id = faces[face].GetGlyph(codePoint);
        return new(face, id, faces[face].MeasureText([id]) / OutlineSize);
    }

    // The font manager answers with a substitute for a family that it lacks.
    static SKTypeface? Installed(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } face && face.FamilyName == family
            ? face
            : null;

    static SKFont Open(SKTypeface face) =>
        new(face, OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
}
