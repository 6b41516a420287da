namespace Zeth.Engine.Graphics;

/// <summary>Pixels that can be drawn: RGBA bytes with straight alpha, top row first.</summary>
public class Texture : IHasDeviceCopies
{
    object?[]? IHasDeviceCopies.DeviceCopies { get; set; }

    static readonly (int, int, int, int) NothingChanged = (int.MaxValue, int.MaxValue, 0, 0);

    /// <summary>Textures made since the last <see cref="DecodeWaiting"/>, while <see cref="DecodesAhead"/> holds.</summary>
    static readonly List<Texture> waiting = [];

    /// <summary>Textures whose upload was prepared ahead, until <see cref="DropPreparedUploads"/>.</summary>
    static readonly List<Texture> prepared = [];

    /// <summary>Stands in the place of a prepared upload once the host has asked for it, so that none is made later.</summary>
    static readonly object Taken = new();

    readonly Func<byte[]>? decode;
    (int Left, int Top, int Right, int End) changed = NothingChanged;
    byte[]? pixels;
    object? preparedUpload;

    static Texture() =>
        Statics.ResetWith(static () =>
        {
            DecodesAhead = false;
            lock (waiting)
                waiting.Clear();
            DropPreparedUploads();
        });

    public Texture(int width, int height) => (Width, Height) = (width, height);

    /// <summary>A texture that is decoded only when its pixels are first needed, so never on the headless host.</summary>
    public Texture(int width, int height, Func<byte[]> decode)
        : this(width, height)
    {
        this.decode = decode;
        if (DecodesAhead)
        {
            lock (waiting)
                waiting.Add(this);
        }
    }

    /// <summary>
    /// Whether a host that draws wants the textures that are loaded decoded together before its next picture,
    /// rather than one by one as they are first drawn.
    /// </summary>
    public static bool DecodesAhead { get; set; }

    /// <summary>
    /// What a host does to a decoded picture before it can put it on the card, done by whoever decodes it while set:
    /// a worker ahead, or all cores together in <see cref="DecodeWaiting"/>. Its result waits in the texture for
    /// <see cref="TakePreparedUpload"/>.
    /// </summary>
    internal static Func<Texture, object?>? PrepareUpload { get; set; }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; } = "";

    /// <summary>Whether coordinates outside 0..1 tile the picture rather than stretch its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>
    /// How many smaller levels a host keeps up to date as the texture changes, for a page of many pictures that are
    /// drawn shrunk. Without any, a texture that changes is drawn from its full size alone.
    /// </summary>
    public int KeptLevels { get; init; }

    /// <summary>A decoded picture that nobody has changed, which may therefore be copied elsewhere to be drawn.</summary>
    internal bool IsFixedPicture => decode is not null && Version == 0;

    /// <summary>
    /// Where the interface atlas holds a copy of this picture (empty where it keeps its own texture), valid while the
    /// atlas's picture band is still <see cref="PageBand"/>. Kept here so that the atlas holds no picture alive.
    /// </summary>
    internal Rect PageRegion { get; set; }

    internal int PageBand { get; set; }

    public byte[] Pixels => Volatile.Read(ref pixels) ?? Decode();

    /// <summary>
    /// Has a worker start decoding now, while <see cref="DecodesAhead"/> holds, so that the scene goes on being built
    /// while it decodes. Only for a texture whose decoding reads nothing but its own bytes.
    /// </summary>
    internal Texture DecodingSoon()
    {
        if (DecodesAhead)
            ThreadPool.UnsafeQueueUserWorkItem(static texture => texture.TryDecode(), this, preferLocal: false);
        return this;
    }

    void TryDecode()
    {
        try
        {
            DecodeAndPrepare();
        }
        catch (Exception)
        {
            // The pixels stay undecoded, so the frame that first needs them decodes again and meets the error there.
        }
    }

    /// <summary>
    /// Decodes on all cores the textures that have been made since the last call, so that a scene's first picture
    /// does not wait for them one after another. Those that a worker has begun already are waited for.
    /// </summary>
    public static void DecodeWaiting()
    {
        Texture[] batch;
        lock (waiting)
        {
            if (waiting.Count == 0)
                return;
            batch = [.. waiting];
            waiting.Clear();
        }
        Parallel.ForEach(batch, static texture => texture.DecodeAndPrepare());
    }

    /// <summary>Frees the prepared uploads that nobody took, and prepares no more.</summary>
    internal static void DropPreparedUploads()
    {
        // A host calls it after every picture; once dropped, none is prepared again, so there is nothing to do.
        if (PrepareUpload is null)
            return;
        lock (prepared)
        {
            PrepareUpload = null;
            foreach (var texture in prepared)
                texture.preparedUpload = null;
            prepared.Clear();
        }
    }

    /// <summary>What <see cref="PrepareUpload"/> made of this texture, once; none if it made nothing.</summary>
    /// <remarks>Waits for a worker that is preparing it.</remarks>
    internal object? TakePreparedUpload()
    {
        if (decode is null || Version != 0)
            return null;
        lock (decode)
        {
            var upload = preparedUpload;
            preparedUpload = Taken;
            return upload == Taken ? null : upload;
        }
    }

    /// <summary>Grows with each <see cref="MarkChanged(int, int, int, int)"/>, so that a host knows when to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int top, int rows) => MarkChanged(0, top, Width, rows);

    /// <summary>Notes that the pixels of a rectangle have changed: a glyph on a wide page changes only a few columns.</summary>
    public void MarkChanged(int left, int top, int columns, int rows)
    {
        changed = (
            Math.Min(changed.Left, left),
            Math.Min(changed.Top, top),
            Math.Max(changed.Right, left + columns),
            Math.Max(changed.End, top + rows)
        );
        Version++;
    }

    /// <summary>
    /// The rectangle that holds every change since the last call, within the texture, so that a host can upload only
    /// that; empty when nothing changed.
    /// </summary>
    public (int Left, int Top, int Width, int Height) TakeChanged()
    {
        var (left, top, right, end) = changed;
        changed = NothingChanged;
        (left, top, right, end) = (Math.Max(left, 0), Math.Max(top, 0), Math.Min(right, Width), Math.Min(end, Height));
        return right > left && end > top ? (left, top, right - left, end - top) : (0, 0, 0, 0);
    }

    void DecodeAndPrepare()
    {
        _ = Pixels;
        if (PrepareUpload is not { } prepare || decode is null)
            return;
        lock (decode)
        {
            // Only a picture as it was decoded, and not one that the host has uploaded already.
            if (preparedUpload is not null || Version != 0)
                return;
            var upload = prepare(this);
            lock (prepared)
            {
                // Dropped meanwhile: the list would hold the texture alive.
                if (PrepareUpload is null)
                    return;
                preparedUpload = upload;
                prepared.Add(this);
            }
        }
    }

    // Once, even when a worker decoding ahead and the frame ask at the same time.
    byte[] Decode()
    {
        if (decode is null)
            return pixels ??= new byte[Width * Height * 4];
        lock (decode)
            return pixels ??= decode();
    }
}
