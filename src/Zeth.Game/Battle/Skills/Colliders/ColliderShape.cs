namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>A flat area that lies ahead of its object. What it hits is its convex hull.</summary>
/// <param name="outline">Clockwise from above; every point can be seen from the first.</param>
public sealed class ColliderShape(Vector3[] outline)
{
    const int SectorSegments = 90;

    /// <summary>Keeps the drawn shape clear of the ground.</summary>
    const float DrawnHeight = 0.01f;

    /// <summary>The points of a rectangle's outline.</summary>
    public const int RectanglePoints = 4;

    /// <summary>The points of the largest outline, a sector's.</summary>
    public const int MostOutlinePoints = SectorSegments + 2;

    public Vector3[] Outline => outline;

    /// <summary>Only made when colliders are drawn.</summary>
    public Mesh Mesh => field ??= BuildMesh();

    public static ColliderShape Rectangle(float range, float width, Vector3 start)
    {
        var outline = new Vector3[RectanglePoints];
        WriteRectangle(outline, range, width, start);
        return new(outline);
    }

    /// <summary>Writes the outline of <see cref="Rectangle"/> into room of <see cref="RectanglePoints"/>.</summary>
    public static void WriteRectangle(Span<Vector3> outline, float range, float width, Vector3 start)
    {
        outline[0] = start + new Vector3(-width / 2, 0, 0);
        outline[1] = start + new Vector3(-width / 2, 0, range);
        outline[2] = start + new Vector3(width / 2, 0, range);
        outline[3] = start + new Vector3(width / 2, 0, 0);
    }

    public static ColliderShape Sector(float angle, float radius)
    {
        // The centre, then the arc from left to right.
        var outline = new Vector3[SectorSegments + 2];
        for (int i = 0; i <= SectorSegments; i++)
        {
            var (sin, cos) = MathF.SinCos((-angle / 2 + i * angle / SectorSegments) * Scalar.DegreesToRadians);
            outline[i + 1] = new Vector3(sin, 0, cos) * radius;
        }
        return new(outline);
    }

    /// <summary>A renderer for shapes, switched off.</summary>
    public static MeshRenderer CreateRenderer() =>
        new(
            Mesh.Square,
            new()
            {
                Blend = BlendMode.Alpha,
                IsLit = false,
                IsTwoSided = true,
                Color = new(1, 0.2f, 0.2f, 0.5f),
            }
        )
        {
            Enabled = false,
        };

    Mesh BuildMesh() =>
        new(
            Array.ConvertAll(
                outline,
                point => new MeshVertex(point + Vector3.Up * DrawnHeight, Vector3.Up, Vector2.Zero, Color.White.Pack())
            ),
            [.. Enumerable.Range(1, outline.Length - 2).SelectMany(i => new[] { 0, i, i + 1 })]
        );
}
