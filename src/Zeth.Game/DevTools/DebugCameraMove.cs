/*
 * Ties one slider to one offset of the home backdrop's camera. OnStart installs the change handler
 * for the chosen mode, so HomeManager.instance and its backdrop must exist by then. From there
 * OnFrame overwrites the text with the camera's real local position, which need not equal the
 * slider's value.
 */
using Zeth.Game.Home.Shell;

namespace Zeth.Game.DevTools;

/// <summary>A slider of the developers' home panel that moves the backdrop's camera, with a text that shows where it is.</summary>
public sealed class DebugCameraMove(Slider slider, Label textField) : Component
{
    public enum CameraMode
    {
        characterRotateY = 0,
        cameraPosZ = 1,
        cameraPosY = 2,
    }

    public CameraMode cameraMode { get; init; }
    public float defaultValue { get; set; }

    public Slider Slider => slider;

    /// <summary>Puts the slider back to 0.</summary>
    public void ResetValue()
    {
        defaultValue = 0;
        Apply();
    }

    protected override void OnStart()
    {
        var backdrop = HomeManager.instance.backgroundCharacter;
        // For characterRotateY the slider keeps the handler it had, and OnFrame leaves the text as
        // Apply wrote it.
        slider.Changed = cameraMode switch
        {
            CameraMode.cameraPosZ => value => backdrop.cameraOffSetZ = value,
            CameraMode.cameraPosY => value => backdrop.cameraOffSetY = value,
            _ => slider.Changed,
        };
        Apply();
    }

    protected override void OnFrame()
    {
        var camera = HomeManager.instance.backgroundCharacter.mainCamera.Owner;
        if (cameraMode == CameraMode.cameraPosZ)
            textField.Text = Shown(camera.LocalPosition.Z);
        else if (cameraMode == CameraMode.cameraPosY)
            textField.Text = Shown(camera.LocalPosition.Y);
    }

    void Apply()
    {
        // The text is taken from the slider after the assignment, so it shows what the slider
        // holds and not merely what was asked for.
        slider.Value = defaultValue;
        textField.Text = Shown(slider.Value);
    }

    static string Shown(float value) => value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
