namespace Zeth.Game.Theming;

/// <summary>A box with a tick and a text beside it; a round one with a dot when it is one choice of a group.</summary>
public class CheckBox : Toggle
{
    const float BoxSide = 56;
    const float TextStart = BoxSide + Theme.Gap;

    public CheckBox(string text = "", ToggleGroup? group = null)
    {
        (Name, Height, Group) = (text, 72, group);
        var mark = group is null ? new Icon(Symbols.Check, 38) : new Icon(Skins.Disc, 28);
        new Image(group is null ? Skins.Inset : Skins.Track)
        {
            new Image(group is null ? Skins.Frame : Skins.Ring, Theme.Steel).Fill(),
            mark.Tinted(Theme.Gold),
        }
            .Sized(BoxSide)
            .At(Anchor.Left)
            .SetParent(this);
        Mark = mark;
        Label = new Label(Theme.Body, text).OneLine().Aligned(Anchor.Left).Fill(left: TextStart);
        Label.SetParent(this);
    }

    public Label Label { get; }

    protected override float Measure(Axis axis) => axis == Axis.X ? TextStart + Label.PreferredWidth : BoxSide;
}
