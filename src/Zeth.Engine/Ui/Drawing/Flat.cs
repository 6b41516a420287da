namespace Zeth.Engine.Ui.Drawing;

/// <summary>The plane geometry of canvases.</summary>
static class Flat
{
    extension(Matrix4x4 m)
    {
        /// <summary>What the transform does to the plane z = 0, seen from the front.</summary>
        public Matrix3x2 Flattened => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The upright box around a transformed rectangle.</summary>
    public static Rect Transformed(this Rect rect, in Matrix3x2 m)
    {
        var size = Vector2.Abs(new(m.M11, m.M12)) * rect.Width + Vector2.Abs(new(m.M21, m.M22)) * rect.Height;
        return new(Vector2.Transform(rect.Center, m) - size / 2, size);
    }
}
