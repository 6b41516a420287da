namespace Zeth.Engine.Rendering;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum
{
    // The six planes, left and right, bottom and top, near and far, found once rather than at every box.
    readonly Vector4 left,
        right,
        bottom,
        top,
        near,
        far;

    public Frustum(Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        (left, right) = (columns[3] + columns[0], columns[3] - columns[0]);
        (bottom, top) = (columns[3] + columns[1], columns[3] - columns[1]);
        (near, far) = (columns[3] + columns[2], columns[3] - columns[2]);
    }

    /// <summary>May be true for a box that lies just outside a corner.</summary>
    public bool Touches(Bounds bounds)
    {
        if (bounds.IsEmpty)
            return false;
        var center = new Vector4(bounds.Center, 1);
        var half = new Vector4(bounds.Size / 2, 0);
        return !IsBehind(left, center, half)
            && !IsBehind(right, center, half)
            && !IsBehind(bottom, center, half)
            && !IsBehind(top, center, half)
            && !IsBehind(near, center, half)
            && !IsBehind(far, center, half);
    }

    static bool IsBehind(Vector4 plane, Vector4 center, Vector4 half) =>
        Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0;
}
