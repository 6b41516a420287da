using System.Runtime.InteropServices;

namespace Zeth.Engine.Rendering;

/// <summary>
/// Two-sided quads in the order of drawing. Neighbours of one texture are drawn together; blend and depth test go on
/// their corners.
/// </summary>
public sealed class QuadBatch
{
    readonly List<QuadVertex> vertices = [];
    readonly List<Run> runs = [];
    Texture? texture;
    uint look;

    /// <summary>Quads of one texture, none for plain colour; it ends where the next run begins.</summary>
    public readonly record struct Run(Texture? Texture, int FirstVertex);

    public static Rect WholeTexture => new(0, 0, 1, 1);

    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Sets the texture and look of the quads that follow.</summary>
    public void Use(Texture? texture, BlendMode blend = BlendMode.Alpha, bool ignoresDepth = false) =>
        (this.texture, look) = (texture, QuadVertex.LookOf(blend, ignoresDepth));

    /// <summary>Adds a quad by its corners, in order around it.</summary>
    public void Add(QuadVertex a, QuadVertex b, QuadVertex c, QuadVertex d)
    {
        if (runs.Count == 0 || runs[^1].Texture != texture)
            runs.Add(new(texture, vertices.Count));
        vertices.AddRange(
            a with
            {
                Look = look,
            },
            b with
            {
                Look = look,
            },
            c with
            {
                Look = look,
            },
            d with
            {
                Look = look,
            }
        );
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
        (texture, look) = (null, 0);
    }
}
