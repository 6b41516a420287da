/*
 * Composes transform, tint, style and clip from the ancestors down. Of climbs to the root, or to
 * an in-world canvas, which starts afresh without any transform. On the way back each object
 * passes through Entering, and Inside then adds a mask's clip for its children alone.
 */
namespace Zeth.Engine.Ui.Drawing;

/// <summary>What an object inherits from those above it when it is drawn.</summary>
record struct DrawState(Matrix3x2 Transform, Color Tint, DrawStyle Style, Rect? Clip)
{
    static readonly DrawState Plain = new(Matrix3x2.Identity, Color.White, DrawStyle.Normal, null);

    public static DrawState Of(SceneObject node)
    {
        if (node is Canvas { InWorld: true } canvas)
            return Plain with { Tint = Color.White.WithAlpha(canvas.Alpha), Style = canvas.DrawStyle };
        return (node.Parent is { } parent ? Of(parent).Inside(parent) : Plain).Entering(node);
    }

    public readonly DrawState Entering(SceneObject node)
    {
        var local = Matrix3x2.CreateScale(node.LocalScale.XY);
        if (!node.LocalRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(node.LocalRotation).Flattened;
        // Set rather than multiplied in, so that the object's own scale and rotation do not move
        // its position.
        local.Translation = node.LocalPosition.XY;

        var state = this with { Transform = local * Transform };
        if (node is Widget widget)
        {
            state.Tint = Tint.WithAlpha(Tint.A * widget.Alpha);
            // Normal means inherit: a Normal widget under a Grey one starts out Grey.
            state.Style = widget.DrawStyle == DrawStyle.Normal ? Style : widget.DrawStyle;
            widget.Restyle(ref state);
        }
        return state;
    }

    /// <summary>The state for the children of the object that this state is of.</summary>
    public readonly DrawState Inside(SceneObject node)
    {
        if (node is not Widget { Clips: true } mask)
            return this;
        // The clip stays upright, so a turned mask clips to the box around it.
        var box = mask.Rect.Transformed(Transform);
        return this with { Clip = Clip?.Intersect(box) ?? box };
    }
}
