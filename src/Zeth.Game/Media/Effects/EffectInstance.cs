using Zeth.Game.Battle.Presentation;
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Media.Effects;

/// <summary>The player on every effect template. It can also blur the battle camera, once for each use.</summary>
public sealed class EffectInstance(ParticleEffect effect) : ParticlePlayer(effect), IPooledEffect
{
    /// <summary>Where a hit effect belongs.</summary>
    public enum CreationPosition
    {
        HitPosition = 0,
        TargetCenter = 1,
    }

    InGameCamera? m_TargetCamera;
    float m_RadialBlurDelayRest;
    bool m_RadialblurCreated;

    /// <summary>How often it has gone back to the pool, which tells one use from the next.</summary>
    internal int Returns { get; set; }

    int IPooledEffect.Returns => Returns;

    public CreationPosition m_CreationPosition =>
        Effect.Settings.IsCentered ? CreationPosition.TargetCenter : CreationPosition.HitPosition;

    /// <summary>This is what <c>ResourcesUtil</c> gives for the path of an effect.</summary>
    public static Template TemplateOf(ParticleEffect effect) =>
        new(
            effect.Name,
            () =>
            {
                var instance = new SceneObject().With(new EffectInstance(effect));
                if (effect.Settings.TimeLimit > 0)
                    instance.Owner.With(new EffectForceDelete { LengthTime = effect.Settings.TimeLimit });
                return instance;
            }
        );

    public bool KickTrigger(int Trigger) => Fire(Trigger);

    /// <summary>Plays, and destroys the object afterwards. Not for effects of the pool.</summary>
    public void PlayOnce()
    {
        AutoRelease = true;
        Play();
    }

    public void BlurInit() =>
        (m_RadialblurCreated, m_RadialBlurDelayRest) = (Effect.Settings is not { BlurTime: > 0, BlurPower: > 0 }, 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        BlurInit();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_RadialblurCreated)
            return;
        var settings = Effect.Settings;
        m_RadialBlurDelayRest += Clock.Delta;
        m_RadialblurCreated = m_RadialBlurDelayRest >= settings.BlurDelay;
        if (!m_RadialblurCreated || !IsRunning)
            return;
        if (!m_TargetCamera.IsAlive())
            m_TargetCamera = Scenes.Find<InGameCamera>();
        m_TargetCamera?.SetRadialBlur(Owner.Position + settings.BlurOffset, settings.BlurTime, settings.BlurPower);
    }
}
