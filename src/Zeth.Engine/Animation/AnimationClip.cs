namespace Zeth.Engine.Animation;

/// <summary>A movement of named nodes, which any number of players can share.</summary>
/// <param name="length">In seconds.</param>
public sealed class AnimationClip(string name, float length)
{
    public string Name => name;
    public float Length => length;
    public bool Loops { get; init; }
    public Track[] Tracks { get; init; } = [];

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events
    {
        get;
        init => field = [.. value.OrderBy(moment => moment.Time)];
    } = [];
}
