/*
 * Packs a bitmap into a small raw header followed by a PNG, and turns such a file, or a plain
 * encoded picture, into a texture that decodes later. Reading needs only the sizes up front: the
 * texture gets a callback that produces its pixels as straight RGBA. Write and DecodePixels must
 * agree on the header's layout, since the PNG starts right after it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zeth.Engine.Assets;

/// <summary>The file of a sprite: what layout needs to know of it, then a PNG that is decoded when first drawn.</summary>
public static class PictureFile
{
    /// <summary>
    /// These bytes go into the file as they lie in memory. Pack = 1 leaves no padding between
    /// fields, and changing a field's type or place changes the format.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    readonly record struct Header(ushort Width, ushort Height, Edges Border, float UnitsPerPixel, bool Repeats);

    public static byte[] Write(SKBitmap pixels, Edges border = default, float unitsPerPixel = 1, bool repeats = false)
    {
        // Sides are kept in 16 bits, so a picture can be at most 65535 pixels wide or high.
        var header = new Header((ushort)pixels.Width, (ushort)pixels.Height, border, unitsPerPixel, repeats);
        // ReadPixels converts to straight alpha, where a fully clear pixel can still hold a
        // colour; premultiplied pixels could not keep what SpreadEdgeColours adds.
        using var straight = new SKBitmap(FormatOf(header));
        using (var source = pixels.PeekPixels())
            source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        SpreadEdgeColours(MemoryMarshal.Cast<byte, uint>(straight.GetPixelSpan()), header.Width);
        using var png = straight.Encode(SKEncodedImageFormat.Png, quality: 100);
        return [.. MemoryMarshal.AsBytes([header]), .. png.AsSpan()];
    }

    internal static Sprite Read(AssetFile file)
    {
        if (!MemoryMarshal.TryRead(file.Bytes, out Header header))
            throw new InvalidDataException("The picture is cut short.");

        // The callback captures these locals and not the AssetFile, which would keep its neighbour
        // search alive as well.
        var (name, bytes) = (file.Name, file.Bytes);
        var texture = new Texture(header.Width, header.Height, () => DecodePixels(name, header, bytes))
        {
            Name = name,
            Repeats = header.Repeats,
        }.DecodingSoon();
        return new Sprite(texture) { Border = header.Border, UnitsPerPixel = header.UnitsPerPixel };
    }

    /// <summary>A picture fetched as it is, such as a JPEG or a PNG; none when the bytes are no picture.</summary>
    public static Texture? FromEncoded(byte[] bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        // The codec gives the size without decoding the pixels. It is disposed of on return, so
        // DecodeEncoded opens its own later.
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        return new Texture(width, height, () => DecodeEncoded(bytes, width, height)) { Name = name }.DecodingSoon();
    }

    static byte[] DecodeEncoded(byte[] bytes, int width, int height)
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // Failure gives a fully clear picture of the expected size, at 4 bytes a pixel: 2 by 3
        // pixels make 24 bytes.
        return codec?.GetPixels(format, out var pixels) == SKCodecResult.Success ? pixels : new byte[format.BytesSize];
    }

    static SKImageInfo FormatOf(Header header) =>
        new(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Gives a clear pixel the colour of a visible neighbour, or filtering would blend black into each edge.</summary>
    static void SpreadEdgeColours(Span<uint> pixels, int width)
    {
        // In RGBA bytes read as a little-endian number, alpha is the highest byte.
        const uint Alpha = 0xFF000000;
        ReadOnlySpan<int> neighbours = [-width - 1, -width + 1, width - 1, width + 1, -width, width, -1, 1];
        for (int i = 0; i < pixels.Length; i++)
        {
            if ((pixels[i] & Alpha) != 0)
                continue;
            // The loop does not stop at the first match, so the last visible neighbour wins, and
            // direct ones beat diagonals. With width 4, pixel 5 tries 0, 2, 8, 10, 1, 9, 4 and 6.
            foreach (int step in neighbours)
            {
                // The cast makes a negative index too large, so one test covers both ends. Alpha
                // stays 0, so a filled pixel never passes its colour on.
                if ((uint)(i + step) < pixels.Length && (pixels[i + step] & Alpha) != 0)
                    pixels[i] = pixels[i + step] & ~Alpha;
            }
        }
    }

    static byte[] DecodePixels(string name, Header header, byte[] bytes)
    {
        var format = FormatOf(header);
        using var png = SKData.CreateCopy(bytes.AsSpan(Unsafe.SizeOf<Header>()));
        using var codec = SKCodec.Create(png);
        if (codec is not null && codec.GetPixels(format, out var pixels) == SKCodecResult.Success)
            return pixels;
        Log.Error($"The picture {name} cannot be decoded.");
        return new byte[format.BytesSize];
    }
}
