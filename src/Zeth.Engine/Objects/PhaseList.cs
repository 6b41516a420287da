namespace Zeth.Engine.Objects;

/// <summary>The components that override one per-frame callback, in order of creation.</summary>
sealed class PhaseList<TPhase>
    where TPhase : struct, Component.IPhase
{
    readonly Dictionary<Type, bool> takesPart = [];
    readonly List<Component> members = [];

    public void Offer(Component component)
    {
        if (!takesPart.TryGetValue(component.GetType(), out bool joins))
            takesPart[component.GetType()] = joins = component.Overrides(TPhase.Callback);
        if (joins)
            members.Add(component);
    }

    public void DropGone() => members.RemoveAll(static member => member.IsGone);

    public void Run()
    {
        // Members that join meanwhile have not started yet, so it does not matter that the span misses them.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(members);
        for (int next = 0; next < span.Length; )
        {
            try
            {
                RunFrom(span, ref next);
            }
            catch (Exception exception)
            {
                span[next - 1].Report(exception);
            }
        }
    }

    static void RunFrom(Span<Component> span, ref int next)
    {
        if (FrameTrace.TimesCallbacks)
        {
            RunTimedFrom(span, ref next);
            return;
        }
        for (int i = next; i < span.Length; i++)
        {
            next = i + 1;
            if (span[i].IsTicking)
                TPhase.Run(span[i]);
        }
    }

    static void RunTimedFrom(Span<Component> span, ref int next)
    {
        for (int i = next; i < span.Length; i++)
        {
            next = i + 1;
            if (!span[i].IsTicking)
                continue;
            var start = FrameTrace.Now();
            TPhase.Run(span[i]);
            FrameTrace.Charge(span[i], TPhase.Callback, start);
        }
    }
}
