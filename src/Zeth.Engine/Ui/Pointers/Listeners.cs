namespace Zeth.Engine.Ui.Pointers;

/// <summary>Finds and calls the listeners of one kind: an object itself and its running components.</summary>
static class Listeners<T>
    where T : class, IPointerListener
{
    // Used as a stack, because a listener may cause another delivery.
    static readonly List<T> pending = [];

    public static T? On(SceneObject node)
    {
        if (node is T self)
            return self;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T listener and Component { IsRunning: true })
                return listener;
        }
        return null;
    }

    public static SceneObject? Nearest(SceneObject? node)
    {
        while (node is not null && On(node) is null)
            node = node.Parent;
        return node;
    }

    /// <summary>Calls those that listen now, even if an earlier one of them switches the object off.</summary>
    public static void Tell<TEvent>(SceneObject? node, TEvent what, Action<T, TEvent> call)
    {
        if (!node.IsAlive())
            return;
        int first = pending.Count;
        node.Collect(pending);
        for (int i = pending.Count - 1; i >= first; i--)
        {
            if (pending[i] is Component { IsRunning: false })
                pending.RemoveAt(i);
        }
        for (int i = first; i < pending.Count; i++)
        {
            try
            {
                call(pending[i], what);
            }
            catch (Exception exception)
            {
                Log.Error($"{pending[i]} failed to handle the pointer.", exception);
            }
        }
        pending.RemoveRange(first, pending.Count - first);
    }
}
