namespace Zeth.Game.Battle.Presentation;

/// <summary>Refers to a pooled effect for one use only: once the effect has gone back to the pool, there is none.</summary>
public readonly struct EffectLease
{
    readonly IPooledEffect? instance;
    readonly int use;

    /// <param name="effect">As the pool has just handed it out.</param>
    public EffectLease(SceneObject? effect)
    {
        instance = effect?.Get<IPooledEffect>();
        use = instance?.Returns ?? 0;
    }

    public IPooledEffect? Instance => instance is { IsGone: false } && instance.Returns == use ? instance : null;

    public SceneObject? Object => Instance?.Owner;
}
