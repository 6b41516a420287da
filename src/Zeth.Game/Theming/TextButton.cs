/*
 * Puts a word on the plate of a ButtonKind, whose setter changes sprite and text style together.
 */
namespace Zeth.Game.Theming;

/// <summary>The usual button: a raised plate with a word on it.</summary>
public class TextButton : Button
{
    const float UsualWidth = 340;
    const float SideMargin = 20;

    public TextButton(string text, ButtonKind? kind = null)
    {
        Name = text;
        // Set before the label exists, because the label takes its style from Kind; the setter
        // therefore allows for a null label.
        Kind = kind ?? ButtonKind.Normal;
        // The bottom margin adds the lip, so that the word is centred on the raised face.
        Label = new Label(Kind.Text, text).OneLine().Fill(SideMargin, 4, SideMargin, ButtonKind.Lip + 4);
        Label.SetParent(this);
        Size = new(UsualWidth, Theme.ButtonHeight);
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public ButtonKind Kind
    {
        get;
        set
        {
            (field, Sprite) = (value, value.Sprite);
            // Keeps the present font size, so a button made Small stays at 28 when its kind
            // changes.
            Label?.Style = value.Text with { Size = Label.FontSize };
        }
    }

    /// <summary>The lower size for buttons inside cells and bars.</summary>
    public TextButton Small(float width = 200)
    {
        Label.FontSize = 28;
        return this.Sized(width, 76);
    }

    /// <summary>
    /// A word 100 wide asks for 100 + 4 * 20 = 180: the label's two margins and as much again.
    /// </summary>
    protected override float Measure(Axis axis) =>
        axis == Axis.X ? Label.PreferredWidth + 4 * SideMargin : Theme.ButtonHeight;
}
