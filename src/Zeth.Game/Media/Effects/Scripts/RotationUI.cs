namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Turns its object slowly, as for the rays behind a prize.</summary>
public sealed class RotationUI : Component
{
    const float DegreesPerFrame = 0.1f;

    protected override void OnFrame() => Owner.Rotate(new(0, 0, DegreesPerFrame));
}
