using System.Runtime.InteropServices;

namespace Zeth.Engine.Rendering;

/// <summary>Two-sided quads in the order of drawing. Neighbours of one style are drawn together.</summary>
public sealed class QuadBatch
{
    readonly List<QuadVertex> vertices = [];
    readonly List<Run> runs = [];
    Style style;

    /// <param name="Texture">None for plain colour.</param>
    public readonly record struct Style(Texture? Texture, BlendMode Blend, bool IgnoresDepth);

    /// <summary>Quads of one style; it ends where the next run begins.</summary>
    public readonly record struct Run(Style Style, int FirstVertex);

    public static Rect WholeTexture => new(0, 0, 1, 1);

    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Sets the style of the quads that follow.</summary>
    public void Use(Texture? texture, BlendMode blend = BlendMode.Alpha, bool ignoresDepth = false) =>
        style = new(texture, blend, ignoresDepth);

    /// <summary>Adds a quad by its corners, in order around it.</summary>
    public void Add(QuadVertex a, QuadVertex b, QuadVertex c, QuadVertex d)
    {
        if (runs.Count == 0 || runs[^1].Style != style)
            runs.Add(new(style, vertices.Count));
        vertices.AddRange(a, b, c, d);
    }

    /// <summary>Adds a quad that reaches from its centre to its right and its top edge by two vectors.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color, Rect? uv = null)
    {
        var region = uv ?? WholeTexture;
        uint packed = color.Pack();
        Add(
            new(center - right - up, new(region.X, region.Max.Y), packed),
            new(center - right + up, region.Min, packed),
            new(center + right + up, new(region.Max.X, region.Y), packed),
            new QuadVertex(center + right - up, region.Max, packed)
        );
    }

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
        style = default;
    }
}
