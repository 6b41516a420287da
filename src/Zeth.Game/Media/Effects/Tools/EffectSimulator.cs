using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Media.Effects.Tools;

/// <summary>For authors: steps every effect by a chosen time in each frame, and shows all draw layers on its camera.</summary>
public sealed class EffectSimulator : CameraComponent
{
    const int DrawLayerCount = 16;

    float DeltaTime;

    public void SetDeltaTime(float seconds) => DeltaTime = seconds;

    protected override void OnCreate() => RefCamera.DrawLayers = [.. Enumerable.Range(0, DrawLayerCount)];

    protected override void OnFrame()
    {
        foreach (var effect in Scenes.FindAll<ParticlePlayer>())
        {
            effect.Speed = 0;
            effect.Advance(DeltaTime);
        }
    }
}
