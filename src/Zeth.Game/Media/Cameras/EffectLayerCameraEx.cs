namespace Zeth.Game.Media.Cameras;

/// <summary>An effect camera with further layers and a fixed size of picture.</summary>
public sealed class EffectLayerCameraEx : EffectLayerCamera
{
    public int[] DrawLayersAfter { get; init; } = [];

    /// <summary>The pixels along the picture's long side; not above 0 for as many as the screen has.</summary>
    public int RTMaxResolution { get; init; } = -1;

    protected override void OnEnable()
    {
        RefCamera.DrawLayers = [.. DrawLayerTable, .. DrawLayersAfter];
        if (RTMaxResolution > 0)
            RefCamera.Resolution = (float)RTMaxResolution / Screen.LongSide;
    }
}
