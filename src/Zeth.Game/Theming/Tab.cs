/*
 * Shows a toggle as a word, changing plate and ink together so that the dark ink appears only on
 * gold; without a sprite, the strip behind shows.
 */
namespace Zeth.Game.Theming;

/// <summary>A word that lies on gold while it is chosen.</summary>
public class Tab : Toggle
{
    static readonly TextStyle style = new(32, Theme.Muted) { Bold = true };

    public Tab(string text)
    {
        (Name, Size) = (text, new(240, 76));
        Label = new Label(style, text).OneLine().Fill(12, 0, 12, 0);
        Label.SetParent(this);
    }

    public Label Label { get; }

    protected override void ShowValue()
    {
        base.ShowValue();
        (Sprite, Label.Color) = IsOn ? (Skins.ChosenTab, Theme.Ink) : (null, Theme.Muted);
    }
}
