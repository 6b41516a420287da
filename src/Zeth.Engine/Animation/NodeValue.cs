/*
 * Moves one property of one node for a clip player and remembers the resting value that keys are
 * laid over. For each pose the player calls Aim on the values its clip has tracks for, then Show
 * on all of them, which uses up the key. BeginFade must come before the first Show of a fade,
 * since it stores the pose to blend from.
 */
namespace Zeth.Engine.Animation;

/// <summary>One value of one node that a player's clips move, with what it is at rest.</summary>
sealed class NodeValue(SceneObject node, AnimatedValue kind)
{
    Vector4 rest;
    Vector4 shown;
    Vector4 fadesFrom;
    Vector4? key;

    /// <summary>Whether the node shows anything but its value at rest.</summary>
    bool isMoved;

    /// <summary>
    /// The player looks values up by this pair, so clips that move the same property share one
    /// rest.
    /// </summary>
    public bool Is(SceneObject otherNode, AnimatedValue otherKind) => node == otherNode && kind == otherKind;

    public void BeginFade() => fadesFrom = Read();

    /// <summary>Sets the key for the next <see cref="Show"/>; without one the node returns to rest and is left alone.</summary>
    public void Aim(Vector4 trackValue) => key = trackValue;

    /// <param name="weight">How far the fade has come.</param>
    public void Show(float weight)
    {
        var aim = key;
        // Cleared even when nothing is shown, or an old key would act in a later pose.
        key = null;
        if (node.IsGone || (aim is null && !isMoved))
            return;

        // Whatever other code has set meanwhile is the new rest.
        var present = Read();
        // With rest 2, a key of 3 shows position 5. If 5 is still there next time, rest stays 2;
        // if other code has set 10, rest becomes 10 and the same key gives 13.
        if (!isMoved || present != shown)
            rest = present;

        var goal = aim is { } value ? OverRest(value) : rest;
        Write(weight < 1 ? Blend(fadesFrom, goal, weight) : goal);
        // Read back because the property may hold less than was written: Active turns 0.7 into 1,
        // and a widget's position drops Z. Comparing with the goal would mistake that for a change
        // by other code.
        shown = Read();
        // Stays true while fading back without a key, so that a last call at full weight writes
        // the exact rest.
        isMoved = aim is not null || weight < 1;
    }

    /// <summary>
    /// Kinds in the last arm replace the value, so their rest only matters once no key is aimed.
    /// </summary>
    Vector4 OverRest(Vector4 value) =>
        kind switch
        {
            AnimatedValue.Position => rest + value,
            AnimatedValue.Rotation => (rest.AsQuaternion() * Quaternion.Euler(value.AsVector3())).AsVector4(),
            AnimatedValue.Scale => rest * value,
            _ => value,
        };

    Vector4 Blend(Vector4 from, Vector4 to, float weight) =>
        kind == AnimatedValue.Rotation
            ? from.AsQuaternion().SlerpTo(to.AsQuaternion(), weight).AsVector4()
            : Vector4.Lerp(from, to, weight);

    Material? Material => node.Get<MeshRenderer>()?.Material;

    /// <summary>
    /// Without a material this gives fixed defaults, and Write then changes nothing. Both must
    /// treat the same property in each case, or Show would take a wrong rest.
    /// </summary>
    Vector4 Read() =>
        (kind, node) switch
        {
            (AnimatedValue.Position, Widget widget) => widget.AnchoredPosition.AsVector4(),
            (AnimatedValue.Position, _) => node.LocalPosition.AsVector4(),
            (AnimatedValue.Rotation, _) => node.LocalRotation.AsVector4(),
            (AnimatedValue.Scale, _) => node.LocalScale.AsVector4(),
            (AnimatedValue.Active, _) => new(node.Active ? 1 : 0),
            (AnimatedValue.Alpha, Widget widget) => new(widget.Alpha),
            (AnimatedValue.Alpha, _) => new(Material?.Alpha ?? 1),
            (AnimatedValue.Color, Image image) => image.Color.ToVector(),
            (AnimatedValue.Color, Label label) => label.Color.ToVector(),
            (AnimatedValue.Color, _) => (Material?.Tint ?? Color.White).ToVector(),
            (AnimatedValue.Fill, Image image) => new(image.FillAmount),
            (AnimatedValue.UvOffset, _) => (Material?.UvOffset ?? default).AsVector4(),
            _ => default,
        };

    void Write(Vector4 value)
    {
        switch (kind, node)
        {
            case (AnimatedValue.Position, Widget widget):
                widget.AnchoredPosition = value.AsVector2();
                break;
            case (AnimatedValue.Position, _):
                node.LocalPosition = value.AsVector3();
                break;
            case (AnimatedValue.Rotation, _):
                node.LocalRotation = value.AsQuaternion();
                break;
            case (AnimatedValue.Scale, _):
                node.LocalScale = value.AsVector3();
                break;
            case (AnimatedValue.Active, _):
                // Blended values lie between 0 and 1, so a fade switches the node about halfway.
                node.Active = value.X >= 0.5f;
                break;
            case (AnimatedValue.Alpha, Widget widget):
                widget.Alpha = value.X;
                break;
            case (AnimatedValue.Alpha, _):
                Material?.Alpha = value.X;
                break;
            case (AnimatedValue.Color, Image image):
                image.Color = Color.FromVector(value);
                break;
            case (AnimatedValue.Color, Label label):
                label.Color = Color.FromVector(value);
                break;
            case (AnimatedValue.Color, _):
                Material?.Tint = Color.FromVector(value);
                break;
            case (AnimatedValue.Fill, Image image):
                image.FillAmount = value.X;
                break;
            case (AnimatedValue.UvOffset, _):
                Material?.UvOffset = value.AsVector2();
                break;
        }
    }
}
