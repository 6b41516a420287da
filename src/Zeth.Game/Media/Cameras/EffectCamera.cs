namespace Zeth.Game.Media.Cameras;

/// <summary>Keeps its object where the main camera is.</summary>
public sealed class EffectCamera : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } main)
            (Owner.Position, Owner.Rotation) = (main.Owner.Position, main.Owner.Rotation);
    }
}
