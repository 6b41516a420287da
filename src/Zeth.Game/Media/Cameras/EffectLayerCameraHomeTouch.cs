/*
 * Hangs a second camera on a child object, which draws just the effect layers on a clear
 * background. Enabling and disabling switch it, and each late frame copies the view settings, so
 * that both pictures line up.
 */
namespace Zeth.Game.Media.Cameras;

/// <summary>Draws layers of effects over its camera's finished picture, so that nothing in the scene hides them.</summary>
public sealed class EffectLayerCameraHomeTouch : CameraComponent
{
    readonly Camera overlay = new()
    {
        LayerMask = 0,
        Background = Color.Clear,
        AntiAliasing = false,
    };

    public int[] DrawLayerTable { get; init; } = [EffectSettings.WorldLayer];

    protected override void OnCreate() => new SceneObject("Effects", Owner).With(overlay);

    /// <summary>
    /// Depth is copied here alone, so a later change to it reaches the overlay at the next
    /// enabling.
    /// </summary>
    protected override void OnEnable() =>
        (overlay.Enabled, overlay.DrawLayers, overlay.Depth) = (true, DrawLayerTable, RefCamera.Depth);

    protected override void OnDisable() => overlay.Enabled = false;

    protected override void OnLateFrame()
    {
        (overlay.FieldOfView, overlay.OrthographicSize) = (RefCamera.FieldOfView, RefCamera.OrthographicSize);
        (overlay.Near, overlay.Far) = (RefCamera.Near, RefCamera.Far);
        (overlay.Target, overlay.OverCanvases) = (RefCamera.Target, RefCamera.OverCanvases);
    }
}
