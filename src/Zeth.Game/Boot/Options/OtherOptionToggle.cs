namespace Zeth.Game.Boot.Options;

/// <summary>Shows the background of its toggle bright while that is on, and grey while it is off.</summary>
public sealed class OtherOptionToggle(Image BackgroundImage) : Component
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Told the toggle's state at the start and on every change.</summary>
    public Action<bool>? colorChange { get; set; }

    protected override void OnStart()
    {
        var toggle = (Toggle)Owner;
        toggle.Changed += ColorChange;
        ColorChange(toggle.IsOn);
    }

    void ColorChange(bool value)
    {
        BackgroundImage.Color = value ? Color.White : Grey;
        colorChange?.Invoke(value);
    }
}
