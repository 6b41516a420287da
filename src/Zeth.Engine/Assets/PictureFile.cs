using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zeth.Engine.Assets;

/// <summary>The file of a sprite: what layout needs to know of it, then a PNG that is decoded when first drawn.</summary>
public static class PictureFile
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    readonly record struct Header(ushort Width, ushort Height, Edges Border, float UnitsPerPixel, bool Repeats);

    public static byte[] Write(SKBitmap pixels, Edges border = default, float unitsPerPixel = 1, bool repeats = false)
    {
        var header = new Header((ushort)pixels.Width, (ushort)pixels.Height, border, unitsPerPixel, repeats);
        using var png = pixels.Encode(SKEncodedImageFormat.Png, quality: 100);
        return [.. MemoryMarshal.AsBytes([header]), .. png.AsSpan()];
    }

    internal static Sprite Read(AssetFile file)
    {
        if (!MemoryMarshal.TryRead(file.Bytes, out Header header))
            throw new InvalidDataException("The picture is cut short.");

        var (name, bytes) = (file.Name, file.Bytes);
        var texture = new Texture(header.Width, header.Height, () => DecodePixels(name, header, bytes))
        {
            Name = name,
            Repeats = header.Repeats,
        };
        return new Sprite(texture) { Border = header.Border, UnitsPerPixel = header.UnitsPerPixel };
    }

    static byte[] DecodePixels(string name, Header header, byte[] bytes)
    {
        var format = new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var png = SKData.CreateCopy(bytes.AsSpan(Unsafe.SizeOf<Header>()));
        using var codec = SKCodec.Create(png);
        if (codec is not null && codec.GetPixels(format, out var pixels) == SKCodecResult.Success)
            return pixels;
        Log.Error($"The picture {name} cannot be decoded.");
        return new byte[format.BytesSize];
    }
}
