namespace Zeth.Engine.Hosting;

/// <summary>The one place where static state is reset, so that a process can run one host after another.</summary>
public static class Statics
{
    static readonly List<Action> resets = [];

    /// <summary>Runs <paramref name="reset"/> whenever a host is disposed. Call it from a static constructor.</summary>
    public static void ResetWith(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    internal static void Reset()
    {
        Action[] registered;
        lock (resets)
            registered = [.. resets];
        foreach (var reset in registered)
            reset();
    }
}
