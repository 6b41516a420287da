using Zeth.Game.AppServer.Device;

namespace Zeth.Game.Media.Cameras;

/// <summary>How the battle is drawn: its resolution, hatching, effect layers, grey scale and radial blur.</summary>
public sealed class InGameCamera : CameraComponent
{
    public enum eQuality
    {
        Low = 0,
        Middle = 1,
        High = 2,
    }

    /// <summary>A blur whose centre has a viewport coordinate beyond this, on either side of 0, is dropped.</summary>
    const float BlurGate = 0.85f;

    /// <summary>The battle's picture is at most this many pixels long before the quality takes its share.</summary>
    const int LongestSide = 960;

    static readonly int[] DrawLayers_Under = [2, 3];
    static readonly int[] DrawLayers_Over = [4];

    readonly HatchingStepper hatching = new(HatchingStepper.UsualInterval);
    RadialBlur blur;
    Vector3 RadialBlurPosition;

    public eQuality Quality { get; private set; } = eQuality.Middle;
    public bool EnableCharacterMask { get; set; } = true;
    public bool EnableGrayscaleFx { get; set; }

    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    /// <summary>In screen pixels at every quality, with the distance as z.</summary>
    public static Vector3 WorldToScreenPoint(Vector3 point) => MainCamera.WorldToScreen(point);

    /// <param name="offset">The distance beyond the near plane.</param>
    public static Vector3 ScreenToWorldPoint(float x, float y, float offset) =>
        MainCamera.ScreenToWorld(new(x, y, MainCamera.Near + offset));

    public void ChangeQuality(eQuality quality)
    {
        Quality = quality;
        RefCamera.Resolution = quality switch
        {
            eQuality.Low => 1 / 2f,
            eQuality.Middle => 2 / 3f,
            _ => 1,
        };
    }

    /// <summary>Starts a blur that fades away, in place of any running one.</summary>
    public void SetRadialBlur(Vector3 point, float time, float power)
    {
        if (RefCamera.WorldToViewport(point) is { X: >= -BlurGate and <= BlurGate, Y: >= -BlurGate and <= BlurGate })
            (RadialBlurPosition, blur) = (point, new(time, power));
    }

    protected override void OnCreate()
    {
        RefCamera.DrawLayers = [.. DrawLayers_Under, .. DrawLayers_Over];
        RefCamera.LongestSide = LongestSide;
        ChangeQuality(ClientSaveDataManager.OptionSaveData.isResolutionHigh ? eQuality.High : eQuality.Middle);
    }

    protected override void OnLateFrame()
    {
        if (EnableCharacterMask)
            hatching.Step();
        RefCamera.Hatching = EnableCharacterMask ? Hatching.Shadows | Hatching.HiddenFigures : Hatching.None;
        RefCamera.GreyScale = EnableGrayscaleFx;
        if (blur.IsRunning)
            RefCamera.BlurCenter = RefCamera.WorldToViewport(RadialBlurPosition).XY;
        RefCamera.BlurStrength = blur.Step(grows: false);
    }
}
