namespace Zeth.Engine.Particles;

/// <summary>Plays an effect at its object. Switching the object off ends it silently; switching a parent off pauses it.</summary>
public class ParticlePlayer : QuadRenderer
{
    /// <summary>Stops the flow, lets held particles go, and starts the emitters of the ending.</summary>
    public const int EndingTrigger = 1;

    const int StartTrigger = 0;

    /// <summary>The opacity that each step of <see cref="Camera.ParticleWash"/> adds.</summary>
    const float WashStep = 0.04f;

    ParticleStream[] streams = [];
    Vector3? lastOrigin;
    bool isEnding;

    public ParticlePlayer(ParticleEffect effect) => (Effect, DrawLayer) = (effect, effect.Settings.DrawLayer);

    public ParticleEffect Effect { get; }

    /// <summary>Plays whenever it is enabled.</summary>
    public bool AutoRun { get; set; } = true;

    /// <summary>Destroys its object when it stops.</summary>
    public bool AutoRelease { get; set; }

    /// <summary>Begins again whenever it runs out, until its ending is asked for.</summary>
    public bool Loops { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Runs on unscaled time.</summary>
    public bool RunsWhilePaused { get; set; }

    /// <summary>What the effect goes along with or, if it has links or homing particles, reaches for.</summary>
    public SceneObject? Target { get; set; }
    public Vector3 TargetOffset { get; set; }

    /// <summary>One bit for each reason. While any is set, the effect plays unseen.</summary>
    public uint HideReasons { get; private set; }

    /// <summary>Called with the object, once for each play.</summary>
    public Action<SceneObject>? Stopped { get; set; }

    public bool IsPlaying { get; private set; }
    public bool HasEnded { get; private set; }

    public int ParticleCount => streams.Sum(stream => stream.Count);

    public override Bounds Bounds
    {
        get
        {
            if (!IsPlaying || HideReasons != 0)
                return Bounds.Empty;
            var pose = Pose;
            var origins = new Bounds(pose.Origin, pose.Origin).Including(pose.Target);
            foreach (var stream in streams)
                origins = stream.Including(origins);
            var scale = Vector3.Abs(pose.Scale);
            return origins.Grown(Effect.Reach * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    EffectPose Pose =>
        new(
            Owner.Position,
            Owner.Rotation,
            Owner.WorldScale * Effect.Settings.Scale,
            Target.IsAlive() ? Target.Position + TargetOffset : Owner.Position
        );

    /// <summary>Sets aside the memory for the particles now rather than at the first play.</summary>
    public void Load()
    {
        if (streams.Length == 0)
            streams = Array.ConvertAll(Effect.Emitters, static emitter => new ParticleStream(emitter));
    }

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Load();
        Clear();
        IsPlaying = true;
        Wake(StartTrigger);
    }

    /// <summary>Stops at once, without the ending.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        Clear();
        HasEnded = true;
        if (AutoRelease)
            Owner.Destroy();
        Stopped?.Invoke(Owner);
    }

    /// <summary>Starts the emitters that wait for a trigger. False when that changes nothing.</summary>
    public bool Fire(int trigger)
    {
        if (!IsPlaying || isEnding)
            return false;
        isEnding = trigger == EndingTrigger;
        for (int i = 0; isEnding && i < streams.Length; i++)
            streams[i].StopFlowing();
        return Wake(trigger) || isEnding;
    }

    public void SetHidden(int reason, bool isHidden) =>
        HideReasons = isHidden ? HideReasons | 1u << reason : HideReasons & ~(1u << reason);

    /// <summary>Moves the effect on by seconds of its own time. Every frame does this by itself.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        if (Target.IsAlive() && !Effect.ReachesForTarget)
            Owner.Position = Target.Position + TargetOffset;

        var pose = Pose;
        bool isBusy = false;
        foreach (var stream in streams)
        {
            stream.Advance(seconds, pose, lastOrigin ?? pose.Origin, isEnding);
            isBusy |= stream.IsBusy;
        }
        lastOrigin = pose.Origin;

        if (isBusy)
            return;
        if (Loops && !isEnding)
            Play();
        else
            Stop();
    }

    public override void AddQuads(QuadBatch batch, Camera camera)
    {
        if (HideReasons != 0)
            return;
        var (pose, view) = (Pose, camera.Owner.Rotation);
        Color? wash = camera.ParticleWash > 0 ? Color.White.WithAlpha(camera.ParticleWash * WashStep) : null;
        foreach (var stream in streams)
            stream.AddQuads(batch, Effect.Atlas, pose, view, wash);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoRun && !IsPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Owner.Active)
            Clear();
    }

    // Late, so that whatever carries the effect has already moved.
    protected override void OnLateFrame() => Advance((RunsWhilePaused ? Clock.UnscaledDelta : Clock.Delta) * Speed);

    bool Wake(int trigger)
    {
        bool isAnswered = false;
        foreach (var stream in streams)
            isAnswered |= stream.Answer(trigger);
        return isAnswered;
    }

    void Clear()
    {
        (IsPlaying, HasEnded, isEnding, lastOrigin) = (false, false, false, null);
        foreach (var stream in streams)
            stream.Clear();
    }
}
