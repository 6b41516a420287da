namespace Zeth.Engine.Animation;

/// <summary>The course of one value of one node. It holds its first and last key beyond their times.</summary>
public sealed class Track
{
    readonly Keyframe[] keys;

    /// <param name="node">A name or the end of a path below the player's object; empty for that object itself.</param>
    public Track(string node, AnimatedValue value, params IEnumerable<Keyframe> keys)
    {
        (Node, Value) = (node, value);
        this.keys =
            keys is Keyframe[] given && InTimeOrder(given)
                ? (Keyframe[])given.Clone()
                : [.. keys.OrderBy(key => key.Time)];
        ArgumentOutOfRangeException.ThrowIfZero(this.keys.Length, nameof(keys));
    }

    /// <remarks>
    /// Files keep their keys in order, and sorting them anyway would compile the sort's copy for keys on the first
    /// load of a start.
    /// </remarks>
    static bool InTimeOrder(Keyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                return false;
        }
        return true;
    }

    public string Node { get; }
    public AnimatedValue Value { get; }
    public ReadOnlySpan<Keyframe> Keys => keys;

    public Vector4 At(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length || Value == AnimatedValue.Active)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Vector4.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
