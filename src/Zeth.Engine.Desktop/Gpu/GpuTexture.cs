using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>A texture on the card.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>A band at a time, since a copy of the whole atlas would take longer to allocate than to upload.</summary>
    const int RowsPerUpload = 64;

    readonly bool isPicture;
    int version;
    bool hasLevels;

    /// <param name="isPicture">A picture's colours are multiplied by alpha; a table of numbers is left as it is.</param>
    public GpuTexture(Texture texture, bool isPicture)
    {
        (this.isPicture, version) = (isPicture, texture.Version);
        Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Gl.Rgba, 1);
        texture.TakeChangedRows();
        Upload(texture, 0, texture.Height);

        // Smaller levels keep a shrunken picture smooth, but are too dear to remake for one that changes.
        hasLevels = isPicture && version == 0;
        int levels;
        if (hasLevels)
            Rlgl.GenTextureMipmaps(Id, texture.Width, texture.Height, Gl.Rgba, &levels);
        Gl.SetSampling(Id, texture.Repeats, hasLevels);
    }

    public uint Id { get; }

    public GpuTexture UpToDateWith(Texture texture)
    {
        if (version == texture.Version)
            return this;
        version = texture.Version;
        var (top, count) = texture.TakeChangedRows();
        Upload(texture, top, count);
        if (hasLevels)
            Gl.SetSampling(Id, texture.Repeats, hasLevels = false);
        return this;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    void Upload(Texture texture, int top, int count)
    {
        int rowBytes = texture.Width * 4;
        byte[] band = ArrayPool<byte>.Shared.Rent(RowsPerUpload * rowBytes);
        for (int end = top + count; top < end; top += RowsPerUpload)
        {
            int height = Math.Min(RowsPerUpload, end - top);
            var rows = texture.Pixels.AsSpan(top * rowBytes, height * rowBytes);
            rows.CopyTo(band);
            if (isPicture && rows.ContainsAnyExcept((byte)0))
                MultiplyByAlpha(band.AsSpan(0, rows.Length));
            fixed (byte* pixels = band)
                Rlgl.UpdateTexture(Id, 0, top, texture.Width, height, Gl.Rgba, pixels);
        }
        ArrayPool<byte>.Shared.Return(band);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void MultiplyByAlpha(Span<byte> bytes)
    {
        foreach (ref uint pixel in MemoryMarshal.Cast<byte, uint>(bytes))
        {
            // Red and blue are scaled with one multiplication.
            uint scale = (pixel >> 24) + 1;
            pixel =
                pixel & 0xFF000000
                | (pixel & 0xFF00FF) * scale >> 8 & 0xFF00FF
                | (pixel & 0xFF00) * scale >> 8 & 0xFF00;
        }
    }
}
