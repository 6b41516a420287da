namespace Zeth.Game.Theming;

/// <summary>A gold heading behind a small diamond, at the left of its parent's width.</summary>
public class SectionTitle : Row
{
    public SectionTitle(string text)
        : base(gap: 12, align: Anchor.Left)
    {
        new Icon(Symbols.Diamond, 24).Tinted(Theme.Gold).SetParent(this);
        Label = new Label(Theme.Heading, text).OneLine().Aligned(Anchor.Left).FillWidth();
        Label.SetParent(this);
        this.FillWidth();
    }

    public Label Label { get; }
}
