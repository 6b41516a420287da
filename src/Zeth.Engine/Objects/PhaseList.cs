namespace Zeth.Engine.Objects;

/// <summary>The ticking components that override one per-frame callback, in order of creation.</summary>
sealed class PhaseList<TPhase>
    where TPhase : struct, Component.IPhase
{
    readonly Dictionary<Type, bool> takesPart = [];
    readonly CreationOrderList<Component> members = new();

    /// <summary>Whether components of this type override the callback, and so join the list while they tick.</summary>
    public bool Concerns(Component component)
    {
        if (!takesPart.TryGetValue(component.GetType(), out bool joins))
            takesPart[component.GetType()] = joins = component.Overrides(TPhase.Callback);
        return joins;
    }

    public void Join(Component component) => members.Add(component);

    public void Leave(Component component) => members.Remove(component);

    public void Clear() => members.Clear();

    public void Run()
    {
        members.BeginWalk();
        Component? running = null;
        while (true)
        {
            try
            {
                RunAll(ref running);
                return;
            }
            catch (Exception exception)
            {
                running!.Report(exception);
            }
        }
    }

    // The handler sits outside the loop, so that the loop itself stays plain.
    void RunAll(ref Component? running)
    {
        bool timed = FrameTrace.TimesCallbacks;
        while (members.Next() is { } member)
        {
            running = member;
            if (!timed)
            {
                TPhase.Run(member);
                continue;
            }
            var start = FrameTrace.Now();
            TPhase.Run(member);
            FrameTrace.Charge(member, TPhase.Callback, start);
        }
    }
}
