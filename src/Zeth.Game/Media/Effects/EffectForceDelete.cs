namespace Zeth.Game.Media.Effects;

/// <summary>Stops the effect on its object some seconds after each enabling, and keeps it stopped.</summary>
public class EffectForceDelete : Component
{
    float CurrentTime;

    public float LengthTime { get; init; } = 15;

    protected override void OnEnable() => CurrentTime = 0;

    protected override void OnFrame()
    {
        CurrentTime += Clock.Delta;
        if (CurrentTime >= LengthTime)
            OnTimeUp();
    }

    protected virtual void OnTimeUp() => Owner.Get<EffectInstance>()?.Stop();
}
