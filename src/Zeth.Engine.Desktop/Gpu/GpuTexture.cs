using System.Buffers;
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
        texture.TakeChangedRows();

        // Smaller levels keep a shrunken picture smooth, but are too dear to remake for one that changes.
        hasLevels = isPicture && (version == 0 || texture.KeptLevels > 0);
        if (texture.KeptLevels > 0)
        {
            Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Gl.Rgba, 1);
            Gl.AddLevels(Id, texture.Width, texture.Height, texture.KeptLevels);
            UploadKeepingLevels(texture, 0, texture.Height, skipsBlank: true);
        }
        else if (hasLevels)
            Id = UploadWithLevels(texture);
        else
        {
            Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Gl.Rgba, 1);
            Upload(texture, 0, texture.Height);
        }
        Gl.SetSampling(Id, texture.Repeats, hasLevels);
    }

    public uint Id { get; }

    public GpuTexture UpToDateWith(Texture texture)
    {
        if (version == texture.Version)
            return this;
        version = texture.Version;
        var (top, count) = texture.TakeChangedRows();
        if (texture.KeptLevels > 0)
        {
            UploadKeepingLevels(texture, top, count, skipsBlank: false);
            return this;
        }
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

    /// <summary>
    /// Uploads whole bands of rows, each remade at every kept level. A band starts and ends on a row that every level
    /// has, so it needs nothing from its neighbours.
    /// </summary>
    /// <param name="skipsBlank">
    /// Leaves out bands that are wholly clear, as nothing is drawn from a band that was never painted.
    /// </param>
    void UploadKeepingLevels(Texture texture, int top, int count, bool skipsBlank)
    {
        int levels = texture.KeptLevels,
            step = 1 << levels,
            width = texture.Width;
        int start = top / step * step,
            end = Math.Min(texture.Height, (top + count + step - 1) / step * step);
        int rowsPerBand = Math.Max(RowsPerUpload / step, 1) * step;
        uint[] band = ArrayPool<uint>.Shared.Rent(rowsPerBand * width);
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (int bandTop = start; bandTop < end; bandTop += rowsPerBand)
        {
            int rows = Math.Min(rowsPerBand, end - bandTop);
            var level = band.AsSpan(0, rows * width);
            var source = pixels.Slice(bandTop * width, level.Length);
            if (skipsBlank && !source.ContainsAnyExcept(0u))
                continue;
            source.CopyTo(level);
            if (isPicture)
                MultiplyByAlpha(MemoryMarshal.AsBytes(level));
            Gl.UploadRows(Id, 0, bandTop, width, rows, level);
            var (w, h) = (width, rows);
            for (int smaller = 1; smaller <= levels; smaller++)
            {
                var (halfWidth, halfHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
                // Each half is written over the start of the level that it comes from, which is read first.
                Halve(band.AsSpan(0, w * h), w, h, band.AsSpan(0, halfWidth * halfHeight), halfWidth);
                (w, h) = (halfWidth, halfHeight);
                Gl.UploadRows(Id, smaller, bandTop >> smaller, w, h, band.AsSpan(0, w * h));
            }
        }
        ArrayPool<uint>.Shared.Return(band);
    }

    /// <summary>
    /// Uploads the picture with its smaller levels, each a box-filtered half of the one before. Made here rather than
    /// by the driver, whose software rasteriser first compiles a pipeline for it: a tenth of a second, in the middle
    /// of the first frame that shows a picture.
    /// </summary>
    static uint UploadWithLevels(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        int levels = 1,
            total = width * height;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += w * h;
        }

        uint[] chain = ArrayPool<uint>.Shared.Rent(total);
        var top = chain.AsSpan(0, width * height);
        MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan(0, width * height * 4)).CopyTo(top);
        MultiplyByAlpha(MemoryMarshal.AsBytes(top));
        int offset = 0;
        for (var (w, h) = (width, height); w > 1 || h > 1; )
        {
            var (halfWidth, halfHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Halve(chain.AsSpan(offset, w * h), w, h, chain.AsSpan(offset + w * h, halfWidth * halfHeight), halfWidth);
            offset += w * h;
            (w, h) = (halfWidth, halfHeight);
        }
        uint id;
        fixed (uint* pixels = chain)
            id = Rlgl.LoadTexture(pixels, width, height, Gl.Rgba, levels);
        ArrayPool<uint>.Shared.Return(chain);
        return id;
    }

    /// <summary>Averages each two by two block; an odd last row or column is counted twice.</summary>
    static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> half, int halfWidth)
    {
        int halfHeight = half.Length / halfWidth;
        for (int y = 0; y < halfHeight; y++)
        {
            int upper = Math.Min(2 * y, height - 1) * width,
                lower = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1),
                    right = Math.Min(2 * x + 1, width - 1);
                half[y * halfWidth + x] = Average(
                    source[upper + left],
                    source[upper + right],
                    source[lower + left],
                    source[lower + right]
                );
            }
        }
    }

    static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        // Two channels at a time: each sum of four fits in ten bits of its sixteen.
        uint redBlue = ((a & Even) + (b & Even) + (c & Even) + (d & Even) + 0x00020002) >> 2 & Even;
        uint greenAlpha =
            ((a >> 8 & Even) + (b >> 8 & Even) + (c >> 8 & Even) + (d >> 8 & Even) + 0x00020002) >> 2 & Even;
        return redBlue | greenAlpha << 8;
    }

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
