namespace Zeth.Game.Media.Effects;

/// <summary>Stops the effect on its object after some seconds, only once in the object's life.</summary>
public sealed class EffectForceDeleteControl : EffectForceDelete
{
    public EffectForceDeleteControl(float DeleteTime = 10) => LengthTime = DeleteTime;

    protected override void OnTimeUp()
    {
        base.OnTimeUp();
        Destroy();
    }
}
