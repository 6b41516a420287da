namespace Zeth.Game.Home.Guild;

/// <summary>
/// The subscribers of one guild notification, in the order they came. They run over a copy, so that a handler may
/// add or remove others while they run.
/// </summary>
public sealed class GuildHandlers
{
    readonly List<Action> handlers = [];

    public void Add(Action handler) => handlers.Add(handler);

    public void Remove(Action handler) => handlers.Remove(handler);

    public void Raise() => Run(handlers.ToArray());

    /// <summary>Runs, when called, the handlers subscribed now, whatever comes and goes in between.</summary>
    public Action Snapshot()
    {
        var copy = handlers.ToArray();
        return () => Run(copy);
    }

    static void Run(Action[] copy)
    {
        foreach (var handler in copy)
            handler();
    }
}
