namespace Zeth.Engine.Desktop.Drawing;

/// <summary>What every draw of one camera's picture needs to know.</summary>
readonly struct View(Camera camera, Vector2 pixels)
{
    const float StrokesAlongLongSide = 170;

    public Camera Camera { get; } = camera;

    /// <summary>Upside down, as a frame buffer wants it.</summary>
    public Matrix4x4 WorldToClip { get; } = camera.WorldToClip * Matrix4x4.CreateScale(1, -1, 1);

    public Vector3 Eye { get; } = camera.Owner.Position;

    public Frustum Frustum { get; } = camera.Frustum;

    /// <summary>The length of the picture's long side in clip space, across and up.</summary>
    public Vector2 LongSide { get; } = new Vector2(2 * MathF.Max(pixels.X, pixels.Y)) / pixels;

    /// <summary>A pixel's place among the hatching strokes is its dot product with this.</summary>
    public Vector4 Strokes { get; } =
        new(
            new Vector2(StrokesAlongLongSide / MathF.Max(pixels.X, pixels.Y)),
            ShaderValues.Global.GetFloat(ShaderNames.HatchingOffset),
            0
        );
}
