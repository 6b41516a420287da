namespace Zeth.Engine.Text;

/// <summary>How a text looks. Lengths are canvas units.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>Eleven pixels on the screen: shrinking stops here.</summary>
    public const float SmallestSize = 22;

    public Anchor Alignment { get; init; } = Anchor.Center;
    public bool Bold { get; init; }
    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>From one baseline to the next, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.28f;
}
