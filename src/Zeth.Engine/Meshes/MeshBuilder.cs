namespace Zeth.Engine.Meshes;

/// <summary>Collects flat-shaded shapes into a mesh. Colour, placement and part apply to the shapes that follow.</summary>
public sealed class MeshBuilder
{
    static readonly Vector2[] cornerUvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];

    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    uint color = Color.White.Pack();
    int part;

    public int TriangleCount => indices.Count / 3;

    public MeshBuilder Paint(Color paint)
    {
        color = paint.Pack();
        return this;
    }

    /// <summary>Goes on with another rigid part, at its origin.</summary>
    public MeshBuilder Part(int index)
    {
        part = index;
        return Transformed(Matrix4x4.Identity);
    }

    public MeshBuilder At(Vector3 position, Vector3 angles = default, Vector3? scale = null) =>
        Transformed(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles))
                * Matrix4x4.CreateTranslation(position)
        );

    public MeshBuilder Transformed(Matrix4x4 transform)
    {
        placement = transform;
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Face([a, b, c]);

    /// <summary>A face that shows a whole texture: bottom left, top left, top right, bottom right.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Face([a, b, c, d]);

    /// <summary>A flat convex face, clockwise when seen from outside.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], placement);
        if (placement.GetDeterminant() < 0)
            placed.Reverse();

        int first = vertices.Count;
        var area = Vector3.Zero;
        for (int i = 2; i < placed.Length; i++)
        {
            var cross = Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
            if (cross == Vector3.Zero)
                continue;
            area += cross;
            indices.AddRange(first, first + i - 1, first + i);
        }
        if (area == Vector3.Zero)
            return this;
        for (int i = 0; i < placed.Length; i++)
            vertices.Add(new(placed[i], area / area.Length(), cornerUvs[i % 4], color, part));
        return this;
    }

    /// <summary>Centred on the origin.</summary>
    public MeshBuilder Box(Vector3 size)
    {
        var (x, z) = (size.X / 2, size.Z / 2);
        return Prism([new(-x, -z), new(-x, z), new(x, z), new(x, -z)], size.Y);
    }

    /// <summary>A convex outline in the xz plane, clockwise from above, drawn out along y and centred in height.</summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> outline, float height)
    {
        Span<Vector3> top = stackalloc Vector3[outline.Length];
        Span<Vector3> bottom = stackalloc Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            top[i] = new(outline[i].X, height / 2, outline[i].Y);
            bottom[i] = top[i] with { Y = -height / 2 };
        }
        for (int i = 0, last = outline.Length - 1; i < outline.Length; last = i++)
            Quad(bottom[i], top[i], top[last], bottom[last]);
        bottom.Reverse();
        return Face(top).Face(bottom);
    }

    /// <summary>Centred on the origin, with its poles on y.</summary>
    public MeshBuilder Sphere(float radius, int sides = 8, int rings = 5)
    {
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
            profile[i] = new Vector2(float.SinPi((float)i / rings), -float.CosPi((float)i / rings)) * radius;
        return Lathe(profile, sides);
    }

    /// <summary>Along y and centred on the origin; a cone when one radius is 0.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int sides = 8) =>
        Lathe([new(bottomRadius, -height / 2), new(topRadius, height / 2)], sides);

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom, about y, and closes both ends.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides = 8)
    {
        for (int i = 1; i < profile.Length; i++)
        {
            var (low, high) = (profile[i - 1], profile[i]);
            for (int side = 0; side < sides; side++)
                Quad(Turned(low, side), Turned(high, side), Turned(high, side + 1), Turned(low, side + 1));
        }

        Span<Vector3> top = stackalloc Vector3[sides];
        Span<Vector3> bottom = stackalloc Vector3[sides];
        for (int side = 0; side < sides; side++)
            (bottom[side], top[side]) = (Turned(profile[0], side), Turned(profile[^1], sides - side));
        return Face(top).Face(bottom);

        Vector3 Turned(Vector2 point, int side)
        {
            var (sin, cos) = float.SinCosPi((2f * (side % sides) + 1) / sides);
            return new(sin * point.X, point.Y, -cos * point.X);
        }
    }

    /// <summary>Copies a mesh of one part with its own colours, so that still scenery becomes one draw.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        int first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, normals).Normalized;
            vertices.Add(new(Vector3.Transform(vertex.Position, placement), normal, vertex.Uv, vertex.Color, part));
        }

        int firstIndex = indices.Count;
        foreach (int index in mesh.Indices)
            indices.Add(first + index);
        if (placement.GetDeterminant() < 0)
            indices.Reverse(firstIndex, mesh.Indices.Length);
        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);
}
