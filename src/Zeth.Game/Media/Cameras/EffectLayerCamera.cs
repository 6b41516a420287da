namespace Zeth.Game.Media.Cameras;

/// <summary>Makes its camera draw some layers of effects.</summary>
public class EffectLayerCamera : CameraComponent
{
    const int MostDebugInfo = 6;

    public int[] DrawLayerTable { get; init; } = [EffectSettings.WorldLayer];

    /// <summary>Above 0, particles show as whole quads, which tells how much of the screen they cover.</summary>
    public int DebugInfoType
    {
        get => RefCamera.ParticleWash;
        set => RefCamera.ParticleWash = Math.Clamp(value, 0, MostDebugInfo);
    }

    public void DebugDrawTypePrev() => DebugInfoType--;

    public void DebugDrawTypeNext() => DebugInfoType++;

    protected override void OnEnable() => RefCamera.DrawLayers = DrawLayerTable;

    protected override void OnDisable() => RefCamera.DrawLayers = [];
}
