namespace Zeth.Game.Media.Cameras;

/// <summary>Draws the effects that belong to the interface.</summary>
public sealed class CanvasCamera : CameraComponent
{
    public const int DrawLayer = 9;

    /// <summary>The object layer of what belongs to the interface.</summary>
    public const int InterfaceLayer = 5;

    /// <summary>From the camera to the plane of the canvases.</summary>
    public const float Distance = 10;

    /// <summary>Effects spread in depth as far as they do across, which is hundreds of pixels.</summary>
    const float DepthRange = 2000;

    /// <summary>
    /// Makes a camera whose world is the screen. An effect shows in its place when it is a child of a widget or of
    /// this camera, and is measured in canvas units either way.
    /// </summary>
    /// <param name="overCanvases">Canvases of a higher sort order cover the effects.</param>
    public static Camera Build(int overCanvases = int.MaxValue)
    {
        var holder = new SceneObject("CanvasCamera") { LocalScale = new(1 / Canvas.UnitsPerPixel) };
        var camera = holder.With(
            new Camera
            {
                OverCanvases = overCanvases,
                LayerMask = 0,
                Background = Color.Clear,
                AntiAliasing = false,
                Near = -DepthRange,
                Far = DepthRange,
            }
        );
        holder.With(new CanvasCamera()).CoverScreen();
        return camera;
    }

    protected override void OnCreate() => RefCamera.DrawLayers = [DrawLayer];

    protected override void OnFrame() => CoverScreen();

    void CoverScreen() =>
        (RefCamera.OrthographicSize, Owner.Position) = (Screen.Height / 2f, new(Screen.Size / 2, -Distance));
}
