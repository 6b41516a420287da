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
        init => field = InTimeOrder(value) ? (ClipEvent[])value.Clone() : [.. value.OrderBy(moment => moment.Time)];
    } = [];

    // Files keep their events in order, and sorting them anyway would compile the sort's copy for events at a start.
    static bool InTimeOrder(ClipEvent[] events)
    {
        for (int i = 1; i < events.Length; i++)
        {
            if (events[i].Time < events[i - 1].Time)
                return false;
        }
        return true;
    }
}
