namespace Zeth.Engine.Animation;

/// <summary>The value of a track at one time.</summary>
/// <param name="Ease">How the value gets here from the key before.</param>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear)
{
    /// <summary>One number for all components, as for an alpha or an even scale.</summary>
    public Keyframe(float time, float value, Ease ease = Ease.Linear)
        : this(time, new Vector4(value), ease) { }

    public Keyframe(float time, float x, float y, float z, Ease ease = Ease.Linear)
        : this(time, new Vector4(x, y, z, 0), ease) { }

    public Keyframe(float time, Color color, Ease ease = Ease.Linear)
        : this(time, color.ToVector(), ease) { }
}
