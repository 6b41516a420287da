namespace Zeth.Engine.Meshes;

/// <summary>Unchanging triangles, clockwise when seen from outside, in one or more rigid parts.</summary>
public sealed class Mesh : IHasDeviceCopies
{
    object?[]? IHasDeviceCopies.DeviceCopies { get; set; }

    /// <summary>As many as every graphics card has room for in one draw.</summary>
    public const int MostParts = 64;

    /// <summary>Meshes made since the last <see cref="TakeMadeAhead"/>, while <see cref="UploadsAhead"/> holds.</summary>
    static readonly List<Mesh> madeAhead = [];

    readonly MeshVertex[] vertices;
    readonly int[] indices;
    readonly Bounds[] partBounds;
    readonly MeshPiece[] pieces;

    static Mesh() =>
        Statics.ResetWith(static () =>
        {
            UploadsAhead = false;
            lock (madeAhead)
                madeAhead.Clear();
        });

    /// <param name="pieceEnds">
    /// Where each <see cref="Pieces"/> ends in the indices, in order, the last at their end; none for a mesh that is
    /// always drawn whole.
    /// </param>
    public Mesh(MeshVertex[] vertices, int[] indices, int[]? pieceEnds = null)
    {
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= vertices.Length))
            throw new ArgumentException("The indices do not form triangles of these vertices.", nameof(indices));
        if (vertices.Any(vertex => (uint)vertex.Part >= MostParts))
            throw new ArgumentException($"A mesh has at most {MostParts} parts.", nameof(vertices));

        (this.vertices, this.indices) = (vertices, indices);
        partBounds = new Bounds[vertices.Select(vertex => vertex.Part).DefaultIfEmpty().Max() + 1];
        Array.Fill(partBounds, Bounds.Empty);
        foreach (var vertex in vertices)
            partBounds[vertex.Part] = partBounds[vertex.Part].Including(vertex.Position);
        pieces = pieceEnds is null ? [] : Cut(pieceEnds);
        if (UploadsAhead)
        {
            lock (madeAhead)
                madeAhead.Add(this);
        }
    }

    /// <summary>
    /// Whether a host that draws wants the meshes that are loaded put on the card before its next picture, while a
    /// scene loads, rather than in the frame that first shows each of them.
    /// </summary>
    public static bool UploadsAhead { get; set; }

    /// <summary>A white square of side 1 in the xy plane, seen from -z, that shows a whole texture.</summary>
    public static Mesh Square { get; } =
        new MeshBuilder()
            .Quad(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0))
            .Build();

    /// <summary>The meshes made since the last call while <see cref="UploadsAhead"/> held.</summary>
    public static Mesh[] TakeMadeAhead()
    {
        lock (madeAhead)
        {
            if (madeAhead.Count == 0)
                return [];
            Mesh[] made = [.. madeAhead];
            madeAhead.Clear();
            return made;
        }
    }

    public ReadOnlySpan<MeshVertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;

    /// <summary>The bounds of each part in its own space.</summary>
    public ReadOnlySpan<Bounds> PartBounds => partBounds;

    /// <summary>Runs of triangles, one after another, that a camera culls apart; none when it draws the mesh whole.</summary>
    public ReadOnlySpan<MeshPiece> Pieces => pieces;

    /// <summary>
    /// Drawn with an outline, as a figure of several parts always may be. A host that uploads ahead then makes the
    /// outline's copy with the others, rather than in the frame that first outlines the mesh.
    /// </summary>
    public bool IsOutlined => partBounds.Length > 1 || isOutlined;

    bool isOutlined;

    /// <summary>Notes that a mesh of one part will be drawn with an outline, such as a building's fallen model.</summary>
    public void OutlineAhead()
    {
        if (isOutlined)
            return;
        isOutlined = true;
        if (UploadsAhead)
        {
            lock (madeAhead)
                madeAhead.Add(this);
        }
    }

    MeshPiece[] Cut(int[] ends)
    {
        if (partBounds.Length > 1)
            throw new ArgumentException("A mesh of several parts is drawn whole.", nameof(ends));
        var cut = new MeshPiece[ends.Length];
        int first = 0;
        for (int i = 0; i < ends.Length; i++)
        {
            int end = ends[i];
            if (end <= first || end % 3 != 0 || end > indices.Length || i == ends.Length - 1 && end != indices.Length)
                throw new ArgumentException("The pieces do not divide the triangles in order.", nameof(ends));
            var bounds = Bounds.Empty;
            foreach (int index in indices.AsSpan(first..end))
                bounds = bounds.Including(vertices[index].Position);
            cut[i] = new(first, end - first, bounds);
            first = end;
        }
        return cut;
    }
}
