namespace Zeth.Engine.Graphics;

/// <summary>The widths of the four edges of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all) { }
}

/// <summary>A picture for the interface: a region of a texture, in pixels from its top left corner.</summary>
public sealed class Sprite(Texture texture, Rect region)
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture => texture;
    public Rect Region => region;
    public string Name { get; init; } = texture.Name;

    /// <summary>The pixels along each edge that do not stretch in a nine-slice image.</summary>
    public Edges Border { get; init; }

    /// <summary>Canvas units for each pixel.</summary>
    public float UnitsPerPixel { get; init; } = 1;

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => region.Size * UnitsPerPixel;
}
