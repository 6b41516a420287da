/*
 * Stores the walkable triangles of a map, reads and writes their file form, and merges them into
 * fewer convex regions. TryLoad checks the file's size and corners, turns each triangle
 * counter-clockwise, and hands them to Merge, which relies on that winding. Merge works on copies,
 * so Triangles keeps the single triangles while Regions holds the merged outlines. A mesh comes
 * into being only through TryLoad or as Empty, and does not change afterwards.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Zeth.Navigation;

/// <summary>The ground of one map as baked: triangles that meet corner to corner.</summary>
public sealed class NavMesh
{
    /// <summary>
    /// The four bytes of the signature and the four of the triangle count.
    /// </summary>
    const int HeaderSize = 8;
    const int TriangleSize = 6 * sizeof(float);
    const float FarthestCoordinate = 1000;

    readonly Vector2[] triangles;

    NavMesh(Vector2[] triangles, Convex[] regions) => (this.triangles, Regions) = (triangles, regions);

    public static NavMesh Empty { get; } = new([], []);

    /// <summary>Three corners for each triangle, counter-clockwise.</summary>
    public ReadOnlySpan<Vector2> Triangles => triangles;

    /// <summary>The triangles merged into larger convex regions, which makes searches shorter.</summary>
    internal Convex[] Regions { get; }

    static ReadOnlySpan<byte> Signature => "ZNAV"u8;

    /// <summary>The file of a mesh: a signature, the triangle count, and three corners for each in either winding.</summary>
    public static byte[] Write(ReadOnlySpan<Vector2> triangles)
    {
        byte[] file = [.. Signature, 0, 0, 0, 0, .. MemoryMarshal.AsBytes(triangles)];
        // Fills in the four zero bytes left after the signature. The count is of triangles, not
        // corners.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Signature.Length), triangles.Length / 3);
        return file;
    }

    /// <summary>False for a file that is cut short, empty, or not a sound mesh.</summary>
    public static bool TryLoad(ReadOnlySpan<byte> file, [NotNullWhen(true)] out NavMesh? mesh)
    {
        mesh = null;
        if (file.Length <= HeaderSize || !file.StartsWith(Signature))
            return false;
        // As a long, the count cannot overflow when multiplied by the triangle size. A negative
        // count gives a length below the header's and so fails the comparison.
        long count = BinaryPrimitives.ReadInt32LittleEndian(file[Signature.Length..]);
        if (file.Length != HeaderSize + count * TriangleSize)
            return false;

        var corners = MemoryMarshal.Cast<byte, Vector2>(file[HeaderSize..]).ToArray();
        // Asking that all corners be within the limit, rather than that none be beyond it, also
        // rejects NaN, for which every such comparison is false.
        if (!corners.All(corner => corner.Length() <= FarthestCoordinate))
            return false;
        for (int i = 0; i < corners.Length; i += 3)
        {
            // Zero means that the corners lie on one line; a negative turn is clockwise, and
            // swapping two corners reverses it.
            float turn = Planar.Turn(corners[i], corners[i + 1], corners[i + 2]);
            if (turn == 0)
                return false;
            if (turn < 0)
                (corners[i], corners[i + 1]) = (corners[i + 1], corners[i]);
        }
        if (Merge(corners) is { } regions)
            mesh = new(corners, regions);
        return mesh is not null;
    }

    /// <summary>Dissolves inner edges, longest first, wherever the result stays convex. None if triangles overlap.</summary>
    static Convex[]? Merge(Vector2[] triangles)
    {
        var outlines = triangles.Chunk(3).Select(corners => corners.ToList()).ToList();
        Dictionary<(Vector2 From, Vector2 To), List<Vector2>> leftOf = [];
        // Maps each directed edge to the outline on its left. As all triangles wind the same way,
        // neighbours hold a shared edge in opposite directions; the same direction twice means two
        // triangles on the same side of it, and the mesh is refused.
        if (!outlines.All(outline => Edges(outline).All(edge => leftOf.TryAdd(edge, outline))))
            return null;

        foreach (
            var (a, b) in outlines.SelectMany(Edges).OrderByDescending(e => Vector2.Distance(e.From, e.To)).ToArray()
        )
        {
            // An edge of the border has no reverse and is passed over. An inner edge comes up in
            // both directions, but the first visit takes both out of the map, so it is tried once,
            // whether or not the merge succeeds.
            if (!leftOf.TryGetValue((a, b), out var left) || !leftOf.Remove((b, a), out var right))
                continue;
            leftOf.Remove((a, b));
            // Walks left from b round to just before a, then right from a to just before b.
            // Triangles a, b, c and b, a, d give b, c, a, d.
            List<Vector2> joined = [.. StartingAt(left, b).SkipLast(1), .. StartingAt(right, a).SkipLast(1)];
            if (left == right || !IsConvex(joined))
                continue;
            // The left list takes over the joined outline, and the emptied right one is filtered
            // out at the end.
            right.Clear();
            left.Clear();
            left.AddRange(joined);
            // Only edges still in the map are pointed to the joined outline; adding the others
            // would bring back edges that were already tried.
            foreach (var edge in Edges(left).Where(leftOf.ContainsKey))
                leftOf[edge] = left;
        }
        return
        [
            .. outlines.Where(outline => outline.Count > 0).Select(outline => new Convex(Side.Around([.. outline]))),
        ];
    }

    static IEnumerable<(Vector2 From, Vector2 To)> Edges(List<Vector2> outline) =>
        outline.Select((corner, i) => (corner, outline[(i + 1) % outline.Count]));

    /// <summary>
    /// Rotates the outline so that it begins with the given corner, which must be one of its own.
    /// </summary>
    static IEnumerable<Vector2> StartingAt(List<Vector2> outline, Vector2 first) =>
        outline.SkipWhile(corner => corner != first).Concat(outline.TakeWhile(corner => corner != first));

    /// <summary>
    /// Every corner must turn strictly left, so a merge that would leave a corner in the middle of
    /// a straight side is refused too.
    /// </summary>
    static bool IsConvex(List<Vector2> outline) =>
        Edges(outline)
            .Index()
            .All(e => Planar.Turn(e.Item.From, e.Item.To, outline[(e.Index + 2) % outline.Count]) > 0);
}
