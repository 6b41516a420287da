namespace Zeth.Engine.Objects;

/// <summary>Behaviour attached to a scene object, which the engine calls through its life and every frame.</summary>
public abstract partial class Component
{
    SceneObject? owner;
    bool created;
    bool started;
    bool isDying;

    /// <summary>The object that this component is attached to. Not yet set inside a constructor.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Running and started: the frame's callbacks are due, and the phase lists hold the component.</summary>
    internal bool IsTicking
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            Lifecycle.NoteTicking(this, value);
        }
    }

    /// <summary>Grows with each component created; the phase lists keep their members in this order.</summary>
    internal long CreationOrder { get; set; }

    /// <summary>The phase lists that this component joins while it ticks, one bit each.</summary>
    internal int Phases { get; set; }

    /// <summary>Runs once: when the component is attached, or when its object first becomes active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, just before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Removes this component from its object at the frame's end.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsGone || isDying)
            return;
        isDying = true;
        Refresh();
        if (created)
            Guarded(static self => self.OnDestroy());
        StopRoutines();
        CancelCalls();
        IsGone = true;
        owner?.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Path ?? "nothing"}";

    bool IsWanted => Enabled && !isDying && Owner.IsActive;

    internal void AttachTo(SceneObject newOwner)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} is already attached.");
        owner = newOwner;
        Refresh();
    }

    /// <summary>Runs whatever callbacks the state of the component and its object now call for.</summary>
    internal void Refresh()
    {
        if (owner is null || IsGone || (!created && Lifecycle.Defer(this)))
            return;

        if (!created && !isDying && owner.IsActive)
        {
            created = true;
            Lifecycle.Enlist(this);
            Guarded(static self => self.OnCreate());
        }
        if (!owner.IsActive)
            StopRoutines();
        if (IsRunning == (IsWanted && !IsGone))
            return;

        IsRunning = !IsRunning;
        IsTicking = IsRunning && started;
        if (IsRunning && !started)
            Lifecycle.StartLater(this);
        Guarded(IsRunning ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (started || !IsRunning)
            return;
        started = IsTicking = true;
        FrameTrace.Note(FrameTrace.Work.Starts);
        FrameTrace.Run(this, nameof(OnStart), static self => self.Guarded(static self => self.OnStart()));
    }

    internal void Report(Exception exception) => Log.Error($"{this} failed.", exception);

    void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
