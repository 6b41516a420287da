namespace Zeth.Game.Toolkit.Animations;

/// <summary>Tints a toggle's picture by whether it is on.</summary>
public sealed class ColorToggle(Toggle toggle, Color whenOn, Color whenOff) : Component
{
    public void SetColor() => toggle.Color = toggle.IsOn ? whenOn : whenOff;

    protected override void OnStart()
    {
        toggle.Changed += _ => SetColor();
        SetColor();
    }
}
