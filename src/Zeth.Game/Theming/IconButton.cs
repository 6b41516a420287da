/*
 * Builds a round button whose symbol scales with it: the constructor takes disc and tint from the
 * button kind, and the name from the symbol.
 */
namespace Zeth.Game.Theming;

/// <summary>A round button with one of the <see cref="Symbols"/> on it.</summary>
public class IconButton : Button
{
    public IconButton(Sprite symbol, ButtonKind? kind = null, float size = 96)
    {
        kind ??= ButtonKind.Normal;
        (Name, Sprite, Size) = (symbol.Name, kind.Disc, new(size));
        // The anchors span 0.52 of the button each way, about 50 units of the usual 96.
        Icon = new Icon(symbol)
        {
            Color = kind.Text.Color,
            AnchorMin = new(0.24f, 0.265f),
            AnchorMax = new(0.76f, 0.785f),
            SizeDelta = default,
        };
        Icon.SetParent(this);
    }

    public Icon Icon { get; }
}
