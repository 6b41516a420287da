using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Lays out the equipment list: the sort bar, the listed and owned counts, the grid, and the sale buttons below.</summary>
static class EquipListTemplate
{
    const float BarHeight = 96;

    // Every tab lists the same pieces through the shared filter, so the strip would offer five names for one list:
    // it is kept for the page's wiring but not shown, and the sort bar and its filter choose what is listed.
    const float TabsHeight = 0;

    static readonly string[] tabNames = ["AllWindow", "AtkWindow", "DefWindow", "SpeWindow", "FavWindow"];

    [Template("UI/Home/EquipList/EquipListContent")]
    public static HomeEquipListContent Build()
    {
        float top = TabsHeight + BarHeight + 2 * Theme.Gap;
        var grids = new HomeEquipListTabWindow[tabNames.Length];
        var frame = new PageFrame
        {
            new Tabs(
                GetMessageText(TextId.EQUIP_SORT_ALL),
                GetMessageText(TextId.EQUIP_FILTER_KIND_ATTACK),
                GetMessageText(TextId.EQUIP_FILTER_KIND_DEFENSE),
                GetMessageText(TextId.EQUIP_FILTER_KIND_SPECIAL),
                GetMessageText(TextId.EQUIP_FILTER_PROTECTED)
            )
                .NamedEach("All", "Attack", "Defense", "Special", "Protected")
                .At(Anchor.Top)
                .Inactive()
                .As(out var tabs),
            new Row { HomeEquipListSortUnit.Build().Out(out var sort) }.At(
                Anchor.TopLeft,
                0,
                -(TabsHeight + Theme.Gap)
            ),
            Counted(TextId.EQUIP_LIST_SHOWN_CAPTION, "Count", 140, out var count)
                .At(Anchor.TopRight, 0, -(TabsHeight + Theme.Gap))
                .As(out var countBox),
            // How close the player is to the limit on owned pieces, whatever the filter lists.
            Counted(TextId.EQUIP_LIST_OWNED_CAPTION, "Owned", 260, out var owned)
                .At(Anchor.TopRight, -(140 + Theme.Gap), -(TabsHeight + Theme.Gap)),
            new Widget("Tabs").Fill(0, top, 0, BarHeight + 2 * Theme.Gap).As(out var windows),
            new Row(Theme.WideGap)
            {
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Caption) { Text = GetMessageText(TextId.EQUIP_SELL_TOTAL_OBTAIN_GOLD) },
                    new Label(Theme.Numbers).Named("Total").Sized(160, BarHeight).As(out var total),
                }.As(out var totalRow),
                new TextButton(GetMessageText(TextId.EQUIP_SELL), ButtonKind.Quiet).Named("Sell").As(out var sell),
                new TextButton(GetMessageText(TextId.EQUIP_SELL_CANCEL), ButtonKind.Quiet)
                    .Named("SellCancel")
                    .As(out var cancel),
                new TextButton(GetMessageText(TextId.EQUIP_SELL), ButtonKind.Primary)
                    .Named("SellDecide")
                    .As(out var decide),
            }
                .Named("SellButtons")
                .At(Anchor.Bottom, 0, Theme.Gap)
                .As(out var sellButtons),
            // The page's own confirmation panel; the set dialog does this job, so nothing opens it.
            new Row(Theme.Gap)
            {
                new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No").As(out var no),
                new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).As(out var yes),
            }
                .Named("EquipButtonWindow")
                .At(Anchor.Bottom, 0, Theme.Gap)
                .Inactive()
                .As(out var equipWindow),
        };
        foreach (var (index, name) in tabNames.Index())
        {
            var scroll = new ScrollView(new Widget("UnitWindow")).Named("ScrollView").Fill();
            var window = new Widget(name) { scroll }.Fill();
            window.Active = index == 0;
            window.SetParent(windows);
            grids[index] = window.With(new HomeEquipListTabWindow(scroll, sort, owned, new(total, decide)));
        }
        var page = frame.With(
            new HomeEquipListContent(
                new(tabs, grids, sort, count, countBox, totalRow, sellButtons, sell, cancel, decide, equipWindow)
            )
        );
        frame.Back.OnCancel(page.CloseButton);
        sell.OnTap(page.TapSellButton);
        cancel.OnTap(page.CloseButton);
        decide.OnTap(page.TapSellDecisionButton);
        no.OnTap(page.CloseEquipButtonWindow);
        yes.OnTap(page.SetEquipCheck);
        return page;
    }

    /// <summary>A count under the word that says what it counts, as the listed and the owned pieces stand side by side.</summary>
    static Column Counted(string captionId, string name, float width, out Label number)
    {
        var column = new Column(0)
        {
            new Label(Theme.Caption with { Size = 22 }, GetMessageText(captionId)).Sized(width, 24),
            new Label(Theme.Numbers).Named(name).Sized(width, BarHeight - 24).As(out var figure),
        };
        number = figure;
        return column;
    }
}
