using Zeth.Game.Home.Bars;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Pages;

/// <summary>The root of a page: a background, a back button, and a body that keeps clear of the header and footer.</summary>
public class PageFrame : Widget
{
    const float BackSide = 88;
    const float SideMargin = 24;

    /// <summary>A page between the header and the footer, whose title the header shows.</summary>
    /// <param name="showsBackdrop">Leaves the champions and their landscape in view.</param>
    public PageFrame(bool showsBackdrop = false)
        : this(showsBackdrop, HeaderTemplate.Height, FooterTemplate.Height) { }

    /// <summary>A page of the foreground layer, which covers both bars and has a title of its own.</summary>
    public PageFrame(string title)
        : this(showsBackdrop: false, Theme.Gap, Theme.Gap) =>
        new TitleRibbon(title).At(Anchor.Top, 0, -2 * Theme.Gap).SetParent(this);

    PageFrame(bool showsBackdrop, float top, float bottom)
    {
        ShowsBackdrop = showsBackdrop;
        this.Fill().Hidden();
        if (!showsBackdrop)
            Panel.Backdrop().SetParent(this);
        Body = new Widget(nameof(Body)).Fill(
            SideMargin,
            top + BackSide + 2 * Theme.Gap,
            SideMargin,
            bottom + Theme.Gap
        );
        Body.SetParent(this);
        Back = new IconButton(Symbols.Left, ButtonKind.Quiet, BackSide) { SoundId = (int)SoundId.SE_COM_COM_CANCEL };
        Back.Named(nameof(Back)).At(Anchor.TopLeft, SideMargin, -top - Theme.Gap).SetParent(this);
    }

    /// <summary>The page has no background of its own, so the champions and their landscape show through it.</summary>
    public bool ShowsBackdrop { get; }

    /// <summary>Holds what is listed between the frame's braces.</summary>
    public Widget Body { get; }

    /// <summary>Bind it with <c>OnClick</c>, or deactivate it on a page that has no way back.</summary>
    public Button Back { get; }

    public override void Add(SceneObject child) => Body.Add(child);
}
