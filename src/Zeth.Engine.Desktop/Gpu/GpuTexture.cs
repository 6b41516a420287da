using System.Buffers;
using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>A texture on the card.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>A band at a time, since a copy of the whole atlas would take longer to allocate than to upload.</summary>
    const int RowsPerUpload = 64;

    /// <summary>Bands made at once on the first upload of a page with levels, each on a core of its own.</summary>
    const int BandsTogether = 8;

    /// <summary>A picture's work is cut in pieces of about this many pixels, so that each is worth a core.</summary>
    const int PixelsPerPiece = 1 << 16;

    /// <summary>
    /// Room for the bands of a change, kept by each thread that uploads: a pool lets go of an array that a collection
    /// finds long unused, and the next change that needs one as large would allocate it in the middle of a battle.
    /// </summary>
    [ThreadStatic]
    static uint[]? changeBands;

    readonly bool isPicture;
    int version;
    bool hasLevels;

    /// <param name="isPicture">A picture's colours are multiplied by alpha; a table of numbers is left as it is.</param>
    public GpuTexture(Texture texture, bool isPicture)
        : this(texture, isPicture, TakeVersion(texture)) { }

    /// <summary>
    /// Uploads the texture as it stood at <paramref name="version"/>, on this thread or on another beside the one that
    /// changes it; the changes made since are uploaded by the first <see cref="UpToDateWith"/>.
    /// </summary>
    GpuTexture(Texture texture, bool isPicture, int version)
    {
        (this.isPicture, this.version) = (isPicture, version);

        // Smaller levels keep a shrunken picture smooth, but are too dear to remake for one that changes.
        hasLevels = isPicture && (version == 0 || texture.KeptLevels > 0);
        if (texture.KeptLevels > 0)
        {
            Id = Gl.CreateWithLevels(texture.Width, texture.Height, texture.KeptLevels);
            UploadAllKeepingLevels(texture);
        }
        else if (hasLevels)
            Id = texture.TakePreparedUpload() is Chain chain ? Load(texture, chain) : UploadWithLevels(texture);
        else
        {
            Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Gl.Rgba, 1);
            Upload(texture, (0, 0, texture.Width, texture.Height));
        }
        Gl.SetSampling(Id, texture.Repeats, hasLevels);
    }

    public uint Id { get; }

    /// <summary>
    /// Starts uploading a picture that keeps its levels on another thread, which runs the upload through
    /// <paramref name="runAlongside"/>; none when that gives it no context to do so.
    /// </summary>
    /// <remarks>The other thread reads only the pixels, which this one may go on changing and marking as changed.</remarks>
    public static Task<GpuTexture?> UploadAlongside(Texture texture, Func<Action, bool> runAlongside)
    {
        if (texture.KeptLevels == 0)
            throw new ArgumentException("Only a page that keeps its levels is uploaded alongside.", nameof(texture));
        // Made here if they are still to be made, once.
        _ = texture.Pixels;
        int version = TakeVersion(texture);
        return Task.Factory.StartNew(
            () =>
            {
                GpuTexture? made = null;
                return runAlongside(() => made = new(texture, isPicture: true, version)) ? made : null;
            },
            TaskCreationOptions.LongRunning
        );
    }

    /// <summary>The texture's version, all of whose changes the upload about to be made holds.</summary>
    static int TakeVersion(Texture texture)
    {
        texture.TakeChanged();
        FrameTrace.Note(FrameTrace.Work.TexturesUploaded);
        return texture.Version;
    }

    public GpuTexture UpToDateWith(Texture texture)
    {
        if (version == texture.Version)
            return this;
        version = texture.Version;
        var changed = texture.TakeChanged();
        FrameTrace.Note(FrameTrace.Work.TexturesUploaded);
        if (texture.KeptLevels > 0)
        {
            UploadKeepingLevels(texture, changed);
            return this;
        }
        Upload(texture, changed);
        if (hasLevels)
            Gl.SetSampling(Id, texture.Repeats, hasLevels = false);
        return this;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    void Upload(Texture texture, (int Left, int Top, int Width, int Height) changed)
    {
        var (left, top, width, count) = changed;
        uint[] band = ChangeBands(RowsPerUpload * width);
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (int end = top + count; top < end; top += RowsPerUpload)
        {
            int height = Math.Min(RowsPerUpload, end - top);
            var rows = band.AsSpan(0, height * width);
            CopyRect(pixels, texture.Width, left, top, width, rows);
            if (isPicture && rows.ContainsAnyExcept(0u))
                MultiplyByAlpha(MemoryMarshal.AsBytes(rows));
            Gl.UploadRect(Id, 0, left, top, width, height, rows);
        }
    }

    static uint[] ChangeBands(int length)
    {
        if (changeBands is null || changeBands.Length < length)
            changeBands = new uint[BitOperations.RoundUpToPowerOf2((uint)length)];
        return changeBands;
    }

    /// <summary>Copies the rows of a rectangle of <paramref name="pixels"/>, one after another.</summary>
    static void CopyRect(ReadOnlySpan<uint> pixels, int stride, int left, int top, int width, Span<uint> rows)
    {
        if (width == stride)
        {
            pixels.Slice(top * stride, rows.Length).CopyTo(rows);
            return;
        }
        for (int row = 0; row < rows.Length / width; row++)
            pixels.Slice((top + row) * stride + left, width).CopyTo(rows.Slice(row * width, width));
    }

    /// <summary>
    /// Uploads bands of the changed rectangle, each remade at every kept level. A band starts and ends on a row and a
    /// column that every level has, so it needs nothing from its neighbours.
    /// </summary>
    void UploadKeepingLevels(Texture texture, (int Left, int Top, int Width, int Height) changed)
    {
        int step = 1 << texture.KeptLevels;
        var (columns, end) = (
            Aligned(changed.Left, changed.Width, texture.Width),
            Aligned(changed.Top, changed.Height, texture.Height)
        );
        int rowsPerBand = RowsPerBand(texture);
        uint[] band = ChangeBands(BandChainLength(texture, columns.Width, rowsPerBand));
        byte[] pixels = texture.Pixels;
        for (int bandTop = end.Start; bandTop < end.Start + end.Width; bandTop += rowsPerBand)
        {
            int rows = Math.Min(rowsPerBand, end.Start + end.Width - bandTop);
            PrepareBand(texture, pixels, (columns.Start, bandTop, columns.Width, rows), band);
            UploadBand(texture, (columns.Start, bandTop, columns.Width, rows), band);
        }

        // Widened out to the steps of the smallest level, or to the texture's edge.
        (int Start, int Width) Aligned(int first, int count, int whole)
        {
            int start = first / step * step;
            return (start, Math.Min(whole, (first + count + step - 1) / step * step) - start);
        }
    }

    /// <summary>
    /// The first upload of a whole page with levels. Its bands are made on all cores, a few at a time, and uploaded in
    /// turn; bands that are wholly clear are left out, as nothing is drawn from a band that was never painted.
    /// </summary>
    void UploadAllKeepingLevels(Texture texture)
    {
        int rowsPerBand = RowsPerBand(texture),
            chain = BandChainLength(texture, texture.Width, rowsPerBand),
            together = Math.Clamp(Environment.ProcessorCount, 1, BandsTogether);
        uint[] bands = ArrayPool<uint>.Shared.Rent(chain * together);
        var painted = new bool[together];
        // Taken here rather than by the workers, so that a picture is decoded (or a blank page made) once, on this
        // thread, and a failure reaches the caller as it is.
        byte[] pixels = texture.Pixels;
        for (int first = 0; first < texture.Height; first += together * rowsPerBand)
        {
            int count = Math.Min(together, (texture.Height - first + rowsPerBand - 1) / rowsPerBand);
            Parallel.For(
                0,
                count,
                i =>
                {
                    var (top, rows) = Band(first + i * rowsPerBand);
                    var source = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(top * texture.Width * 4));
                    painted[i] = source[..(rows * texture.Width)].ContainsAnyExcept(0u);
                    if (painted[i])
                        PrepareBand(texture, pixels, (0, top, texture.Width, rows), bands.AsSpan(i * chain, chain));
                }
            );
            for (int i = 0; i < count; i++)
            {
                var (top, rows) = Band(first + i * rowsPerBand);
                if (painted[i])
                    UploadBand(texture, (0, top, texture.Width, rows), bands.AsSpan(i * chain, chain));
            }
        }
        ArrayPool<uint>.Shared.Return(bands);

        (int Top, int Rows) Band(int top) => (top, Math.Min(rowsPerBand, texture.Height - top));
    }

    static int RowsPerBand(Texture texture)
    {
        int step = 1 << texture.KeptLevels;
        return Math.Max(RowsPerUpload / step, 1) * step;
    }

    /// <summary>Room for a band and each of its smaller levels, one after another.</summary>
    static int BandChainLength(Texture texture, int width, int rows)
    {
        int length = 0;
        for (var (w, h, level) = (width, rows, 0); level <= texture.KeptLevels; level++)
            (length, w, h) = (length + w * h, Math.Max(1, w / 2), Math.Max(1, h / 2));
        return length;
    }

    /// <summary>Copies a band into <paramref name="chain"/>, ready to draw, followed by each kept level.</summary>
    void PrepareBand(Texture texture, byte[] pixels, (int Left, int Top, int Width, int Rows) band, Span<uint> chain)
    {
        var (width, rows) = (band.Width, band.Rows);
        var level = chain[..(rows * width)];
        CopyRect(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()), texture.Width, band.Left, band.Top, width, level);
        if (isPicture)
            MultiplyByAlpha(MemoryMarshal.AsBytes(level));
        int offset = 0;
        for (var (w, h, smaller) = (width, rows, 1); smaller <= texture.KeptLevels; smaller++)
        {
            var (halfWidth, halfHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Halve(chain.Slice(offset, w * h), w, h, chain.Slice(offset + w * h, halfWidth * halfHeight), halfWidth);
            offset += w * h;
            (w, h) = (halfWidth, halfHeight);
        }
    }

    void UploadBand(Texture texture, (int Left, int Top, int Width, int Rows) band, ReadOnlySpan<uint> chain)
    {
        int offset = 0;
        for (var (w, h, level) = (band.Width, band.Rows, 0); level <= texture.KeptLevels; level++)
        {
            Gl.UploadRect(Id, level, band.Left >> level, band.Top >> level, w, h, chain.Slice(offset, w * h));
            offset += w * h;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }
    }

    /// <summary>
    /// Makes a decoded picture ready to upload with its levels, on the thread that decoded it, so that the frame that
    /// first shows it only copies it to the card. A page that keeps its levels up to date is uploaded as it stands.
    /// </summary>
    public static object? Prepare(Texture texture) =>
        texture.KeptLevels > 0 ? null : MakeChain(texture, new uint[ChainLength(texture.Width, texture.Height)]);

    /// <summary>
    /// Uploads the picture with its smaller levels, each a box-filtered half of the one before. Made here rather than
    /// by the driver, whose software rasteriser first compiles a pipeline for it: a tenth of a second, in the middle
    /// of the first frame that shows a picture.
    /// </summary>
    static uint UploadWithLevels(Texture texture)
    {
        uint[] pixels = ArrayPool<uint>.Shared.Rent(ChainLength(texture.Width, texture.Height));
        uint id = Load(texture, MakeChain(texture, pixels));
        ArrayPool<uint>.Shared.Return(pixels);
        return id;
    }

    static uint Load(Texture texture, Chain chain)
    {
        fixed (uint* pixels = chain.Pixels)
            return Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Gl.Rgba, chain.Levels);
    }

    /// <summary>The pixels of a picture and of each of its smaller levels down to one pixel.</summary>
    static int ChainLength(int width, int height)
    {
        int total = width * height;
        for (var (w, h) = (width, height); w > 1 || h > 1; total += w * h)
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        return total;
    }

    /// <summary>Fills <paramref name="chain"/> with the picture, its colours multiplied by alpha, and each smaller level.</summary>
    static Chain MakeChain(Texture texture, uint[] chain)
    {
        var (width, height) = (texture.Width, texture.Height);
        int levels = 1;
        byte[] source = texture.Pixels;
        InPieces(
            height,
            width,
            (from, to) =>
            {
                var rows = chain.AsSpan(from * width, (to - from) * width);
                MemoryMarshal.Cast<byte, uint>(source.AsSpan(from * width * 4, rows.Length * 4)).CopyTo(rows);
                MultiplyByAlpha(MemoryMarshal.AsBytes(rows));
            }
        );
        int offset = 0;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            var (level, levelWidth, levelHeight) = (offset, w, h);
            var (halfWidth, halfHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            InPieces(
                halfHeight,
                halfWidth,
                (from, to) =>
                    Halve(
                        chain.AsSpan(level, levelWidth * levelHeight),
                        levelWidth,
                        levelHeight,
                        chain.AsSpan(level + levelWidth * levelHeight, halfWidth * halfHeight),
                        halfWidth,
                        from,
                        to
                    )
            );
            offset += w * h;
            (w, h) = (halfWidth, halfHeight);
        }
        return new(chain, levels);
    }

    /// <summary>Does work on rows of a picture, split among the cores when there is enough of it.</summary>
    /// <param name="work">Is given the first row of its piece and the row after its last.</param>
    static void InPieces(int rows, int width, Action<int, int> work)
    {
        int rowsPerPiece = Math.Max(1, PixelsPerPiece / width),
            pieces = (rows + rowsPerPiece - 1) / rowsPerPiece;
        if (pieces <= 1)
            work(0, rows);
        else
            Parallel.For(0, pieces, piece => work(piece * rowsPerPiece, Math.Min(rows, (piece + 1) * rowsPerPiece)));
    }

    static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> half, int halfWidth) =>
        Halve(source, width, height, half, halfWidth, 0, half.Length / halfWidth);

    /// <summary>
    /// Averages each two by two block into the rows of <paramref name="half"/> from <paramref name="firstRow"/> up to
    /// <paramref name="endRow"/>; an odd last row or column is counted twice.
    /// </summary>
    static void Halve(
        ReadOnlySpan<uint> source,
        int width,
        int height,
        Span<uint> half,
        int halfWidth,
        int firstRow,
        int endRow
    )
    {
        for (int y = firstRow; y < endRow; y++)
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

    /// <summary>A picture ready to upload: its pixels, then those of each smaller level.</summary>
    sealed record Chain(uint[] Pixels, int Levels);
}
