namespace Zeth.AssetBuilder.Figures.Portraits;

/// <summary>What a picture shows of a figure, without perspective.</summary>
/// <param name="Yaw">Degrees that the figure turns to its right from facing the viewer.</param>
/// <param name="Pitch">Degrees that the viewer looks down.</param>
sealed record Shot(int Width, int Height, float Yaw, float Pitch)
{
    /// <summary>The point of the figure in the middle of the picture.</summary>
    public Vector3 Focus { get; init; } = Vector3.UnitY;

    /// <summary>The metres that the picture's height spans.</summary>
    public float Span { get; init; } = 3;

    /// <summary>The outline's width in metres.</summary>
    public float Line { get; init; } = 0.016f;

    /// <summary>From the figure's space to the viewer's: x right, y up, z away.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Focus) * Turn;

    Matrix4x4 Turn =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(180 + Yaw))
        * Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch));

    /// <summary>The shot moved and widened so that it shows all of the parts.</summary>
    public Shot Fitting(IEnumerable<Part> parts, float margin)
    {
        var seen = Bounds.Empty;
        foreach (var part in parts)
        {
            var matrix = part.Matrix * Turn;
            foreach (var vertex in part.Mesh.Vertices)
                seen = seen.Including(Vector3.Transform(vertex.Position, matrix));
        }
        var size = seen.Grown(margin).Size;
        return this with
        {
            Focus = Vector3.Transform(seen.Center, Matrix4x4.Transpose(Turn)),
            Span = MathF.Max(size.Y, size.X * Height / Width),
        };
    }
}
