namespace Zeth.Engine.Objects;

/// <summary>Keeps the lists behind creation, starts, the per-frame callbacks and deferred destruction.</summary>
static class Lifecycle
{
    static readonly PhaseList<Component.FixedPhase> fixedSteps = new();
    static readonly PhaseList<Component.FramePhase> frames = new();
    static readonly PhaseList<Component.LatePhase> lateFrames = new();
    static readonly List<Component> unstarted = [];
    static readonly Queue<object> doomed = [];
    static List<Component>? underConstruction;
    static bool anyDestroyed;

    static Lifecycle() =>
        Statics.ResetWith(() =>
        {
            unstarted.Clear();
            DestroyDoomed();
        });

    /// <summary>Builds a tree with creation held back, so that each component finds the whole tree in place.</summary>
    public static T Construct<T>(Func<T> build)
    {
        if (underConstruction is not null)
            return build();

        List<Component> attached = underConstruction = [];
        T result;
        try
        {
            result = build();
        }
        finally
        {
            underConstruction = null;
        }
        foreach (var component in attached)
            component.Refresh();
        return result;
    }

    public static bool Defer(Component component)
    {
        underConstruction?.Add(component);
        return underConstruction is not null;
    }

    public static void Enlist(Component component)
    {
        fixedSteps.Offer(component);
        frames.Offer(component);
        lateFrames.Offer(component);
    }

    public static void StartLater(Component component) => unstarted.Add(component);

    public static void RunStarts()
    {
        for (int i = 0; i < unstarted.Count; i++)
            unstarted[i].Start();
        unstarted.Clear();
    }

    public static void RunFixedStep() => fixedSteps.Run();

    public static void RunFrame() => frames.Run();

    public static void RunLateFrame() => lateFrames.Run();

    public static void DestroyLater(Component component) => doomed.Enqueue(component);

    public static void DestroyLater(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    public static void NoteDestroyed() => anyDestroyed = true;

    public static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out object? next))
        {
            (next as SceneObject)?.DestroyNow();
            (next as Component)?.DestroyNow();
        }
        if (!anyDestroyed)
            return;
        anyDestroyed = false;
        fixedSteps.DropGone();
        frames.DropGone();
        lateFrames.DropGone();
    }
}
