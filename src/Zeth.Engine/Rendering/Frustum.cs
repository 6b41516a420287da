namespace Zeth.Engine.Rendering;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    readonly Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>May be true for a box that lies just outside a corner.</summary>
    public bool Touches(Bounds bounds)
    {
        if (bounds.IsEmpty)
            return false;
        var center = new Vector4(bounds.Center, 1);
        var half = new Vector4(bounds.Size / 2, 0);
        for (int axis = 0; axis < 3; axis++)
        {
            if (IsBehind(columns[3] + columns[axis]) || IsBehind(columns[3] - columns[axis]))
                return false;
        }
        return true;

        bool IsBehind(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0;
    }
}
