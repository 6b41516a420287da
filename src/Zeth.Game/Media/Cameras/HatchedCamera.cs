namespace Zeth.Game.Media.Cameras;

/// <summary>A camera outside the battle that shows effects and hatches the shadows of characters.</summary>
public abstract class HatchedCamera(HatchingStepper hatching, params int[] drawLayers) : CameraComponent
{
    protected override void OnCreate() => (RefCamera.DrawLayers, RefCamera.Hatching) = (drawLayers, Hatching.Shadows);

    protected override void OnLateFrame() => hatching.Step();
}
