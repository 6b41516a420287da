namespace Zeth.Game.Media.Effects;

/// <summary>Refers to a pooled effect for one use only: once the effect has gone back to the pool, there is none.</summary>
public readonly struct EffectLease
{
    readonly EffectInstance? instance;
    readonly int use;

    /// <param name="effect">As the pool has just handed it out.</param>
    public EffectLease(SceneObject? effect)
    {
        instance = effect?.Get<EffectInstance>();
        use = instance?.Returns ?? 0;
    }

    public EffectInstance? Instance => instance.IsAlive() && instance.Returns == use ? instance : null;

    public SceneObject? Object => Instance?.Owner;
}
