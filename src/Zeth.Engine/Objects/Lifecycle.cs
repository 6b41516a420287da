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
    static long lastCreated;

    const int InFixedSteps = 1;
    const int InFrames = 2;
    const int InLateFrames = 4;

    static Lifecycle() =>
        Statics.ResetWith(() =>
        {
            unstarted.Clear();
            DestroyDoomed();
            fixedSteps.Clear();
            frames.Clear();
            lateFrames.Clear();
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

    /// <summary>The creation order of the newest component.</summary>
    public static long LastCreated => lastCreated;

    public static bool Defer(Component component)
    {
        underConstruction?.Add(component);
        return underConstruction is not null;
    }

    /// <summary>Gives a component created now its place in the order of creation and its phases.</summary>
    public static void Enlist(Component component)
    {
        component.CreationOrder = ++lastCreated;
        component.Phases =
            (fixedSteps.Concerns(component) ? InFixedSteps : 0)
            | (frames.Concerns(component) ? InFrames : 0)
            | (lateFrames.Concerns(component) ? InLateFrames : 0);
    }

    /// <summary>Lists a component in its phases while it ticks, so that parked ones cost no frame anything.</summary>
    public static void NoteTicking(Component component, bool isTicking)
    {
        int phases = component.Phases;
        if ((phases & InFixedSteps) != 0)
            Change(fixedSteps, component, isTicking);
        if ((phases & InFrames) != 0)
            Change(frames, component, isTicking);
        if ((phases & InLateFrames) != 0)
            Change(lateFrames, component, isTicking);
    }

    static void Change<TPhase>(PhaseList<TPhase> list, Component component, bool joins)
        where TPhase : struct, Component.IPhase
    {
        if (joins)
            list.Join(component);
        else
            list.Leave(component);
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

    public static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out object? next))
        {
            (next as SceneObject)?.DestroyNow();
            (next as Component)?.DestroyNow();
        }
    }
}
