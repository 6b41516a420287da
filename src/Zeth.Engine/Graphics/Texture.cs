namespace Zeth.Engine.Graphics;

/// <summary>Pixels that can be drawn: RGBA bytes with straight alpha, top row first.</summary>
public class Texture
{
    static readonly (int, int) NoRows = (int.MaxValue, 0);

    readonly Func<byte[]>? decode;
    (int Top, int End) changedRows = NoRows;
    byte[]? pixels;

    public Texture(int width, int height) => (Width, Height) = (width, height);

    /// <summary>A texture that is decoded only when its pixels are first needed, so never on the headless host.</summary>
    public Texture(int width, int height, Func<byte[]> decode)
        : this(width, height) => this.decode = decode;

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; } = "";

    /// <summary>Whether coordinates outside 0..1 tile the picture rather than stretch its edge.</summary>
    public bool Repeats { get; set; }

    public byte[] Pixels => pixels ??= decode?.Invoke() ?? new byte[Width * Height * 4];

    /// <summary>Grows with each <see cref="MarkChanged(int, int)"/>, so that a host knows when to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int top, int rows)
    {
        changedRows = (Math.Min(changedRows.Top, top), Math.Max(changedRows.End, top + rows));
        Version++;
    }

    /// <summary>The band of rows that has changed since the last call, so that a host can upload only those.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var (top, end) = changedRows;
        changedRows = NoRows;
        return end > top ? (top, end - top) : (0, 0);
    }
}
