namespace Zeth.AssetBuilder.Figures.Shaping;

/// <summary>The bare triangles of one shape, clockwise when seen from outside.</summary>
sealed class Surface
{
    const float SmallestArea = 1e-12f;
    const float LiningGap = 0.012f;

    /// <summary>Faces that meet at more than about 75 degrees keep their edge.</summary>
    const float CreaseCosine = 0.26f;

    readonly List<Facet> facets = [];

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <param name="band">The stretch of the profile or path that it belongs to, by which a shape is striped.</param>
    public void Add(Vector3 a, Vector3 b, Vector3 c, int band = 0)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < SmallestArea)
            return;
        facets.Add(new([a, b, c], Vector3.Normalize(cross), band));
        Bounds = Bounds.Including(a).Including(b).Including(c);
    }

    /// <summary>Joins two rows of points. Seen from outside, the rows run to the right.</summary>
    public void Join(Vector3[] upper, Vector3[] lower, int band = 0)
    {
        for (int i = 1; i < upper.Length; i++)
        {
            // The shorter diagonal follows a twisted quad best.
            if (Vector3.DistanceSquared(upper[i - 1], lower[i]) < Vector3.DistanceSquared(upper[i], lower[i - 1]))
            {
                Add(upper[i - 1], upper[i], lower[i], band);
                Add(upper[i - 1], lower[i], lower[i - 1], band);
            }
            else
            {
                Add(upper[i - 1], upper[i], lower[i - 1], band);
                Add(upper[i], lower[i], lower[i - 1], band);
            }
        }
    }

    /// <summary>The inner side of an open shape, a little way in so that both sides keep their own outline.</summary>
    public Surface Lining()
    {
        var meeting = FacetsByCorner();
        var lining = new Surface();
        foreach (var facet in facets)
            lining.Add(Sunk(facet.Corners[0]), Sunk(facet.Corners[2]), Sunk(facet.Corners[1]), facet.Band);
        return lining;

        Vector3 Sunk(Vector3 corner) => corner - MeanNormal(meeting[corner], corner) * LiningGap;
    }

    public Mesh ToMesh(Color color, bool flat = false) => ToMesh(new Coat([color]), flat);

    /// <param name="flat">Shows every facet rather than shading round shapes smoothly.</param>
    public Mesh ToMesh(Coat coat, bool flat)
    {
        var meeting = FacetsByCorner();
        OrderedDictionary<MeshVertex, int> vertices = [];
        List<int> indices = [];
        foreach (var facet in facets)
        {
            foreach (var corner in facet.Corners)
            {
                var normal = flat ? facet.Normal : MeanNormal(meeting[corner].Where(facet.FlowsInto), corner);
                var vertex = coat.Cover(corner, normal, facet.Band, facet.Middle, Bounds);
                vertices.TryAdd(vertex, vertices.Count);
                indices.Add(vertices[vertex]);
            }
        }
        return new([.. vertices.Keys], [.. indices]);
    }

    ILookup<Vector3, Facet> FacetsByCorner() =>
        facets
            .SelectMany(facet => facet.Corners, (facet, corner) => (facet, corner))
            .ToLookup(pair => pair.corner, pair => pair.facet);

    static Vector3 MeanNormal(IEnumerable<Facet> around, Vector3 corner) =>
        around.Aggregate(Vector3.Zero, (sum, facet) => sum + facet.Normal * facet.AngleAt(corner)).Normalized;

    sealed record Facet(Vector3[] Corners, Vector3 Normal, int Band)
    {
        public Vector3 Middle => (Corners[0] + Corners[1] + Corners[2]) / 3;

        public bool FlowsInto(Facet other) => Vector3.Dot(Normal, other.Normal) > CreaseCosine;

        public float AngleAt(Vector3 corner)
        {
            int at = Array.IndexOf(Corners, corner);
            var (next, last) = (Corners[(at + 1) % 3] - corner, Corners[(at + 2) % 3] - corner);
            return MathF.Atan2(Vector3.Cross(next, last).Length(), Vector3.Dot(next, last));
        }
    }
}
