/*
 * Puts two textures into the global shader values: a dither texture drawn once per instance, and a
 * hatching texture that advances through the given list. Each frame adds its time to a counter,
 * and a step happens once that reaches 0.08 seconds. The list needs at least one texture, because
 * the index wraps by its length.
 */
namespace Zeth.Game.Battle.World.Fog;

/// <summary>Offers shaders an ordered-dither pattern, and one after another of a list of hatching textures.</summary>
public sealed class HatchingControl(params Texture[] hatchingTextures) : Component
{
    public const string HatchingName = "_HatchingTex";
    public const string DitherName = "_DitherTex";
    const float ChangeInterval = 0.08f;
    const int DitherSide = 64;
    const int PatternSide = 8;
    const int HighestRank = 63;

    readonly Texture ditherTexture = new(DitherSide, DitherSide, DrawDither) { Repeats = true };
    /// <summary>
    /// Starting at a full interval makes the first frame publish both textures, beginning with
    /// index 0.
    /// </summary>
    float sinceChange = ChangeInterval;
    int textureIndex = -1;

    // csharpier-ignore
    static ReadOnlySpan<byte> DitherTbl =>
    [
         0, 32,  8, 40,  2, 34, 10, 42,
        48, 16, 56, 24, 50, 18, 58, 26,
        12, 44,  4, 36, 14, 46,  6, 38,
        60, 28, 52, 20, 62, 30, 54, 22,
         3, 35, 11, 43,  1, 33,  9, 41,
        51, 19, 59, 27, 49, 17, 57, 25,
        15, 47,  7, 39, 13, 45,  5, 37,
        63, 31, 55, 23, 61, 29, 53, 21,
    ];

    protected override void OnFrame()
    {
        sinceChange += Clock.Delta;
        if (sinceChange < ChangeInterval)
            return;
        (sinceChange, textureIndex) = (0, (textureIndex + 1) % hatchingTextures.Length);
        ShaderValues.Global.Set(HatchingName, hatchingTextures[textureIndex]);
        ShaderValues.Global.Set(DitherName, ditherTexture);
    }

    static byte[] DrawDither()
    {
        var pixels = new byte[DitherSide * DitherSide * 4];
        for (int i = 0; i < DitherSide * DitherSide; i++)
        {
            int rank = DitherTbl[i / DitherSide % PatternSide * PatternSide + i % PatternSide];
            // Stretches ranks 0 to 63 over 0 to 255, alike in all four channels: pixel 65 is row
            // 1, column 1, so rank 16 becomes 64.
            pixels.AsSpan(4 * i, 4).Fill((byte)(rank * byte.MaxValue / HighestRank));
        }
        return pixels;
    }
}
