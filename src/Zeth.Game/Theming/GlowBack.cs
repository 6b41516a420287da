namespace Zeth.Game.Theming;

/// <summary>
/// A button over a soft glow of its size. A pulse that calls for a tap goes on the glow: a button that fades itself
/// looks disabled at the pulse's low point.
/// </summary>
public class GlowBack : Widget
{
    /// <summary>How far the glow reaches past the button's edges.</summary>
    const float Spread = 26;

    public GlowBack(Button button)
    {
        Button = button;
        Name = button.Name + "Back";
        Glow = new Image(Skins.Halo, Theme.Gold)
            .Named(button.Name + "Glow")
            .Sized(button.Size.X + 2 * Spread, button.Size.Y + 2 * Spread)
            .At(Anchor.Center);
        Glow.SetParent(this);
        button.At(Anchor.Center).SetParent(this);
        Size = button.Size;
    }

    public Button Button { get; }

    public Image Glow { get; }
}
