/*
 * Turns a list of points into one quad per segment, made for the camera that is drawing. AddQuads
 * asks EdgesAt for the two edge corners at both ends of a segment; neighbouring segments get the
 * same corners at their common point, so the ribbon has no gaps there.
 */
namespace Zeth.Engine.Rendering;

/// <summary>A ribbon through points in the world that always faces the camera.</summary>
public sealed class LineRenderer : QuadRenderer
{
    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Its texture is stretched from left to right along the line.</summary>
    public Material Material { get; set; } = new() { Blend = BlendMode.Alpha };

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var point in Points)
                bounds = bounds.Including(point);
            // The ribbon reaches half its width to either side of the points.
            return bounds.Grown(Width / 2);
        }
    }

    public override void AddQuads(QuadBatch batch, Camera camera)
    {
        batch.Use(Material.Texture, Material.Blend, Material.IgnoresDepth);
        // Fewer than two points add nothing, which also keeps EdgesAt from dividing by zero.
        for (int i = 1; i < Points.Count; i++)
        {
            var (startLow, startHigh) = EdgesAt(i - 1, camera);
            var (endLow, endHigh) = EdgesAt(i, camera);
            batch.Add(startLow, startHigh, endHigh, endLow);
        }
    }

    (QuadVertex, QuadVertex) EdgesAt(int index, Camera camera)
    {
        var point = Points[index];
        // The direction runs from the previous point to the next; an end point stands in for its
        // missing neighbour.
        var along = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
        var sight = camera.OrthographicSize is null ? point - camera.Owner.Position : camera.Owner.Forward;
        var across = Vector3.Cross(sight, along).Normalized * Width / 2;

        // Goes by index, not by length: three points get 0, 0.5 and 1 however far apart they are.
        float share = (float)index / (Points.Count - 1);
        uint color = (Color.Lerp(StartColor, EndColor, share) * Material.Overall).Pack();
        var (scale, offset) = (Material.UvScale, Material.UvOffset);
        return (
            new(point - across, new Vector2(share, 1) * scale + offset, color),
            new(point + across, new Vector2(share, 0) * scale + offset, color)
        );
    }
}
