namespace Zeth.Engine.Graphics;

/// <summary>Pixels that can be drawn: RGBA bytes with straight alpha, top row first.</summary>
public class Texture
{
    readonly Func<byte[]>? decode;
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

    /// <summary>Grows with each <see cref="MarkChanged"/>, so that a host knows when to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
