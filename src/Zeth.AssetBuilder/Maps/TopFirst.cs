namespace Zeth.AssetBuilder.Maps;

/// <summary>
/// Orders a still mesh's triangles from the highest down. The battle camera looks down from either end of the map, so
/// height is the one order that is near first from both: drawn in it, tree tops and rocks hide the ground beneath them
/// before it is painted, and the depth test spares those pixels.
/// </summary>
static class TopFirst
{
    public static Mesh Ordered(Mesh mesh)
    {
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        int count = mesh.TriangleCount;
        var order = new (float Height, int Triangle)[count];
        for (int triangle = 0; triangle < count; triangle++)
        {
            float height = 0;
            for (int corner = 0; corner < 3; corner++)
                height += vertices[indices[triangle * 3 + corner]].Position.Y;
            order[triangle] = (-height, triangle);
        }
        // The triangle's number breaks ties, so that faces of one height keep the order in which they were laid.
        Array.Sort(order);

        var ordered = new int[indices.Length];
        for (int i = 0; i < count; i++)
            indices.Slice(order[i].Triangle * 3, 3).CopyTo(ordered.AsSpan(i * 3));
        return new(vertices.ToArray(), ordered);
    }
}
