/*
 * Lays a one-line caption over the ribbon picture at a fixed 560 by 92, inset 92 at either side
 * and 16 at the foot.
 */
namespace Zeth.Game.Home.Pages;

/// <summary>A page's name on a swallow-tailed ribbon.</summary>
public sealed class TitleRibbon : Image
{
    static readonly TextStyle style = Theme.Title with { Size = 40, OutlineColor = Color.Hex(0x5A1420) };

    public TitleRibbon(string title = "")
        : base(HomeArt.Load("ribbon"))
    {
        Label = new Label(style, title).OneLine().Fill(left: 92, right: 92, bottom: 16);
        Label.SetParent(this);
        this.Sized(560, 92);
    }

    public Label Label { get; }
}
