namespace Zeth.Game.Theming;

/// <summary>A word on a coloured pill: a role, a rarity, a state.</summary>
public class Chip : Row
{
    static readonly TextStyle style = new(24, Theme.Night) { Bold = true };

    public Chip(string text, Color color)
    {
        (Sprite, Color, Padding, Height) = (Skins.Pill, color, new(18, 0, 18, 0), 40);
        Label = new Label(style, text);
        Label.SetParent(this);
    }

    public Label Label { get; }
}
