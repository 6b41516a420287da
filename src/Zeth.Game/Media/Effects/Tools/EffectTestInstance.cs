namespace Zeth.Game.Media.Effects.Tools;

/// <summary>Ends an effect of <see cref="EffectTest"/> that does not end by itself.</summary>
public sealed class EffectTestInstance : Component
{
    const float EndingTime = 5;
    const float RemovalTime = 6;

    protected override void OnCreate()
    {
        CallAfter(EndingTime, () => Owner.Get<EffectInstance>()?.KickTrigger(ParticlePlayer.EndingTrigger));
        CallAfter(RemovalTime, Owner.Destroy);
    }
}
