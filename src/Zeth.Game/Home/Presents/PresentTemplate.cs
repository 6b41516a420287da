/*
 * Builds the present box's widget tree first, then attaches the components that drive it. Build
 * collects the widgets through out variables, hands them to the two tab windows, and gives both
 * windows to the page component, whose methods the arrows and the frame's Back call. The two lists
 * fill the same area, so the history one starts inactive.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Presents;

/// <summary>Lays out the present box: its two tabs over their lists, with the arrows, the counter and the bulk button below.</summary>
static class PresentTemplate
{
    const float TabsHeight = 88;
    /// <summary>
    /// The counter takes 96 plus its offset of 8, so 104 of these 120; List keeps its rows above
    /// the whole strip.
    /// </summary>
    const float FootHeight = 120;

    [Template("UI/Home/Present/PresentContent")]
    public static HomePresentContent Build()
    {
        var frame = new PageFrame(GetMessageText(TextId.SCENE_NAME_PRESENT_BOX))
        {
            new Tabs(GetMessageText(TextId.PRESENT_TAB_BOX), GetMessageText(TextId.PRESENT_TAB_HISTORY))
                .At(Anchor.Top)
                .As(out var tabs),
            List("PresentWindow", out var presentList, out var presentEmpty, TextId.PRESENT_BOX_EMPTY)
                .As(out var presentWindow),
            List("HistoryWindow", out var historyList, out var historyEmpty, TextId.PRESENT_HISTORY_EMPTY)
                .Inactive()
                .As(out var historyWindow),
            new Row(Theme.Gap)
            {
                new IconButton(Symbols.Left, ButtonKind.Quiet).Named("Back").Inactive().As(out var back),
                new Label(Theme.Numbers, "1/1").Named("PageCount").Sized(140, 96).As(out var count),
                new IconButton(Symbols.Right, ButtonKind.Quiet).Named("Next").Inactive().As(out var next),
            }.At(Anchor.BottomLeft, 0, 8),
            new TextButton(GetMessageText(TextId.PRESENT_RECEIVE_ALL), ButtonKind.Primary)
                .Named("ReceiveAll")
                .Small(320)
                .At(Anchor.BottomRight, 0, 8)
                .As(out var bundle),
        };
        // The constructor takes next before back, and both are buttons, so a swap would compile
        // and turn the wrong way. The arrows start inactive until an answer's total shows which
        // are needed. The tab's content must be set before its first Load, which uses it
        // unchecked.
        var presentTab = presentWindow.With(new HomePresentTabWindow(presentList, next, back, presentEmpty));
        var historyTab = historyWindow.With(new HomePresentHistoryTabWindow(historyList, next, back, historyEmpty));
        var page = frame.With(new HomePresentContent(tabs, count, bundle, presentTab, historyTab));
        // This is the frame's own Back, not the page-turning arrow held in back.
        frame.Back.OnCancel(page.BackButton);
        // Both tabs share the arrows, which turn the tab shown.
        next.OnTap(page.NextPage);
        back.OnTap(page.PreviousPage);
        return page;
    }

    /// <summary>
    /// The empty label starts inactive so that it doesn't show before a list has loaded; emptyText
    /// is a message id, not the text.
    /// </summary>
    static Widget List(string name, out ScrollList list, out Label empty, string emptyText) =>
        new Widget(name)
        {
            new ScrollList().Fill().As(out list),
            new Label(Theme.Body, GetMessageText(emptyText)).Colored(Theme.Muted).Fill().Inactive().As(out empty),
        }.Fill(0, TabsHeight + Theme.Gap, 0, FootHeight + Theme.Gap);
}
