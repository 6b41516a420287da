namespace Zeth.AssetBuilder.Figures.Shaping;

/// <summary>How a shape is coloured.</summary>
/// <param name="Bands">One colour for each stretch of the shape; the last goes on to its end.</param>
sealed record Coat(Color[] Bands)
{
    /// <summary>The side of the white square in the top left corner of a face's picture, as a share of the picture.</summary>
    public const float BlankCorner = 1 / 16f;

    /// <summary>Added to a face's normals, so that the edge of the shade keeps off its features.</summary>
    static readonly Vector3 faceLift = new(0, 0.55f, 0.35f);

    /// <summary>The colour that the shape fades to at its lowest point.</summary>
    public Color? Fade { get; init; }

    /// <summary>Whether the figure's face is projected on the shape's front half.</summary>
    public bool ShowsFace { get; init; }

    public MeshVertex Cover(Vector3 position, Vector3 normal, int band, Vector3 facetMiddle, Bounds shape)
    {
        var share = (shape.Max - position) / Vector3.Max(shape.Size, new(float.Epsilon));
        if (ShowsFace)
            normal = (normal + faceLift).Normalized;
        if (ShowsFace && facetMiddle.Z > shape.Center.Z)
            return new(position, normal, new(share.X, share.Y), Color.White.Pack());

        var color = Bands[Math.Min(band, Bands.Length - 1)];
        return new(position, normal, new(BlankCorner / 2), Color.Lerp(color, Fade ?? color, share.Y).Pack());
    }
}
