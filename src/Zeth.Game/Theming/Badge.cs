namespace Zeth.Game.Theming;

/// <summary>A red mark with a count or a short word, over the top right corner of its parent.</summary>
public class Badge : Row
{
    const int LargestCount = 99;
    const float Side = 46;

    static readonly TextStyle style = new(24, Color.White) { Bold = true };

    public Badge(string text = "!")
    {
        (Sprite, Padding) = (Skins.Badge, new(13, 0, 13, 0));
        Label = new Label(style, text);
        Label.SetParent(this);
        this.FitWidth(min: Side).Tall(Side).At(Anchor.TopRight, 10, 12).Floating();
    }

    public Label Label { get; }

    /// <summary>Setting it shows the number, or switches the badge off for none.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            Active = value > 0;
            Label.Text = value > LargestCount ? $"{LargestCount}+" : $"{value}";
        }
    }
}
