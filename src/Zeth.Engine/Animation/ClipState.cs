namespace Zeth.Engine.Animation;

/// <summary>A clip as one player has it.</summary>
public sealed class ClipState(string name, AnimationClip clip)
{
    public string Name => name;
    public AnimationClip Clip => clip;
    public float Length => clip.Length;
    public bool Loops { get; set; } = clip.Loops;
    public float Speed { get; set; } = 1;

    /// <summary>Seconds since the clip's start. It runs on past the length, whether the clip loops or not.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float Progress => Length > 0 ? Time / Length : 1;

    /// <summary>For each track, what it moves; none where the node is missing. Looked up when the clip first plays.</summary>
    internal NodeValue?[]? Targets { get; set; }

    internal bool Repeats => Loops && Length > 0;
    internal float TimeInClip => Repeats ? Scalar.Repeat(Time, Length) : Math.Clamp(Time, 0, Length);
}
