namespace Zeth.Engine.Animation;

/// <summary>Plays one clip at a time on the nodes below its object, in the world or in the interface.</summary>
public sealed partial class ClipPlayer : Component
{
    /// <summary>The running players, in order of creation; the pools' parked ones are left out.</summary>
    static readonly CreationOrderList<ClipPlayer> running = new();

    readonly List<ClipState> states = [];
    readonly List<NodeValue> values = [];
    float fadeLength;
    float fadeTime;

    /// <summary>Grows with each start and stop, so that an event's listener can be seen to have taken over.</summary>
    int takes;

    static ClipPlayer() => Statics.ResetWith(running.Clear);

    public ClipPlayer(params IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            Add(clip);
    }

    /// <summary>The clip that starts whenever the player is enabled with nothing playing.</summary>
    public string? AutoPlay { get; set; }

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Runs on unscaled time.</summary>
    public bool RunsWhilePaused { get; set; }

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The clip last started. It stays current after its end, until the player is stopped.</summary>
    public ClipState? Current { get; private set; }

    /// <summary>False once a clip that does not loop has reached its end.</summary>
    public bool IsPlaying { get; private set; }

    public ClipState? this[string name]
    {
        get
        {
            foreach (var state in states)
            {
                if (state.Name == name)
                    return state;
            }
            return null;
        }
    }

    /// <summary>The first clip on the root of a template, which is how a clip by itself is a resource.</summary>
    public static AnimationClip? ClipOf(Template? template) =>
        template?.Inspect(static root => root.Get<ClipPlayer>() is { States: [var first, ..] } ? first.Clip : null);

    /// <summary>Adds a clip under its own name or another, in place of any of that name.</summary>
    public ClipState Add(AnimationClip clip, string? name = null)
    {
        Remove(name ??= clip.Name);
        states.Add(new(name, clip));
        return states[^1];
    }

    public void Remove(string name)
    {
        if (this[name] is not { } state)
            return;
        if (state == Current)
            Stop();
        states.Remove(state);
    }

    /// <summary>Starts a clip, or starts it again, and shows its pose at once.</summary>
    /// <param name="progress">Where to start, in lengths of the clip. Earlier events are skipped.</param>
    public void Play(string name, float progress = 0) => Begin(name, progress, fadeSeconds: 0);

    /// <summary>Starts a clip and blends into it from the present pose. A clip that is playing just goes on.</summary>
    public void CrossFade(string name, float seconds = 0.3f)
    {
        if (!IsPlaying || Current?.Name != name)
            Begin(name, progress: 0, seconds);
    }

    /// <summary>Leaves the nodes as they stand.</summary>
    public void Stop()
    {
        (Current, IsPlaying) = (null, false);
        takes++;
    }

    /// <summary>Finds the nodes of every clip now, so that none is looked for, nor its list made, when it first plays.</summary>
    public void FindAllTargets()
    {
        foreach (var state in states)
            state.Targets ??= FindTargets(state.Clip);
    }

    /// <summary>Shows the pose of the current clip's time now rather than in the next frame.</summary>
    public void Sample()
    {
        if (Current is not { } state)
            return;
        var targets = state.Targets ??= FindTargets(state.Clip);
        float time = state.TimeInClip;
        for (int i = 0; i < targets.Length; i++)
            targets[i]?.Aim(state.Clip.Tracks[i].At(time));

        float weight = fadeTime < fadeLength ? fadeTime / fadeLength : 1;
        for (int i = 0; i < values.Count; i++)
            values[i].Show(weight);
    }

    internal static void AdvanceAll()
    {
        running.BeginWalk();
        while (running.Next() is { } player)
        {
            try
            {
                player.Advance();
            }
            catch (Exception exception)
            {
                player.Report(exception);
            }
        }
    }

    protected override void OnEnable()
    {
        running.Add(this);
        if (AutoPlay is not null && !IsPlaying)
            Play(AutoPlay);
    }

    // A player that is merely disabled is only paused.
    protected override void OnDisable()
    {
        running.Remove(this);
        if (!Owner.IsActive)
            Stop();
    }

    void Begin(string name, float progress, float fadeSeconds)
    {
        if (this[name] is not { } state)
        {
            Log.Error($"{this} has no clip \"{name}\".");
            return;
        }
        state.Targets ??= FindTargets(state.Clip);
        foreach (var value in values)
            value.BeginFade();
        (fadeTime, fadeLength) = (0, fadeSeconds);
        (Current, IsPlaying, isAtStart) = (state, true, true);
        state.Time = progress * state.Length;
        takes++;
        Sample();
    }

    void Advance()
    {
        if (Current is not { } state)
            return;
        float seconds = RunsWhilePaused ? Clock.UnscaledDelta : Clock.Delta;
        float step = seconds * Speed * state.Speed;
        float before = state.Time;
        state.Time += step;

        bool wasPlaying = IsPlaying;
        IsPlaying = state.Repeats || (step < 0 ? state.Time > 0 : state.Time + Tolerance < state.Length);
        if (wasPlaying && !IsPlaying && step > 0)
            state.Time = MathF.Max(state.Time, state.Length);

        bool wasFading = fadeTime < fadeLength;
        fadeTime += seconds;
        if (wasPlaying || IsPlaying || wasFading)
            Sample();
        if ((wasPlaying || IsPlaying) && step > 0)
            RaiseEvents(state, before, state.Time);
    }

    // Plain loops: a clip's targets are found when it first plays, unless they were found ahead.
    NodeValue?[] FindTargets(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        var targets = new NodeValue?[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            if ((track.Node == "" ? Owner : Owner.FindAnywhere(track.Node)) is { } node)
                targets[i] = ValueOf(node, track.Value);
        }
        return targets;
    }

    NodeValue ValueOf(SceneObject node, AnimatedValue kind)
    {
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i].Is(node, kind))
                return values[i];
        }
        var value = new NodeValue(node, kind);
        values.Add(value);
        return value;
    }
}
