using Zeth.Game.Core.Loading;

namespace Zeth.Game.DevTools;

/// <summary>
/// A bullet of the action tool: on touching a receiver it plays its hit effect there, stepped by hand at 30 frames a
/// second so that the effect can be judged frame by frame.
/// </summary>
public sealed class ActionToolBullet : Component
{
    const float EffectStep = 1 / 30f;

    /// <summary>What has been hit since the list was last cleared; each is hit once.</summary>
    public readonly List<SceneObject> list = [];

    public Action<SceneObject>? onHit { get; set; }

    /// <summary>The resource path of the hit effect's template.</summary>
    public string onHitTemplate { get; set; } = "";

    public SceneObject? parent { get; private set; }
    public SceneObject? effect { get; private set; }
    public float currentTime { get; private set; }
    public bool play { get; private set; }

    /// <summary>Makes a fresh, hidden hit effect; nothing when its template is missing.</summary>
    public void Prepare()
    {
        if (ResourcesUtil.Load<Template>(onHitTemplate) is not { } template)
            return;
        effect?.Destroy();
        effect = template.Instantiate();
        // Only this bullet moves the effect on, a fixed step a frame.
        if (effect.GetInChildren<ParticlePlayer>() is { } particles)
            (particles.AutoRun, particles.Speed) = (false, 0);
        effect.Active = false;
        (currentTime, play) = (0, false);
    }

    public void OnHit(SceneObject other)
    {
        if (list.Contains(other))
            return;
        list.Add(other);
        onHit?.Invoke(other);
        parent = other;
        if (effect is null)
            return;
        play = true;
        effect.Position = other.Position.SlerpTo(Owner.Position, 0.5f);
        effect.SetParent(other, keepWorldPlacement: true);
        effect.Active = true;
        effect.GetInChildren<ParticlePlayer>()?.Play();
    }

    protected override void OnFrame()
    {
        if (!play || effect is null)
            return;
        var particles = effect.GetInChildren<ParticlePlayer>();
        particles?.Advance(EffectStep);
        currentTime += EffectStep;
        if (particles is { IsPlaying: true })
            return;
        effect.Destroy();
        (effect, play) = (null, false);
    }
}
