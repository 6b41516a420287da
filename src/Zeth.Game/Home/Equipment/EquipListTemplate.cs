using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Lays out the equipment list: the count above a grid of four columns, and the sale buttons below.</summary>
static class EquipListTemplate
{
    const float BarHeight = 96;
    const float Cell = 220;

    [Template("UI/Home/EquipList/EquipListContent")]
    public static HomeEquipListContent Build()
    {
        var grid = new Grid(4, Cell, Cell, Theme.Gap, Theme.Gap).Named("UnitWindow").FitHeight().As(out var units);
        var frame = new PageFrame
        {
            new Label(Theme.Numbers)
                .Named("Count")
                .Sized(300, BarHeight)
                .At(Anchor.TopRight, -Theme.Gap, 0)
                .As(out var count),
            new ScrollView(grid).Named("AllWindow").Fill(0, BarHeight + Theme.Gap, 0, BarHeight + 2 * Theme.Gap),
            new Row(Theme.WideGap)
            {
                new Label(Theme.Numbers).Named("Total").Sized(300, BarHeight).As(out var total),
                new TextButton(GetMessageText(TextId.EQUIP_SELL), ButtonKind.Quiet).Named("Sell").As(out var sell),
                new TextButton(GetMessageText(TextId.EQUIP_SELL), ButtonKind.Primary)
                    .Named("SellDecide")
                    .As(out var decide),
            }
                .Named("SellButtons")
                .At(Anchor.Bottom, 0, Theme.Gap)
                .As(out var sellButtons),
        };
        var page = frame.With(new HomeEquipListContent(units, count, total, sellButtons, sell, decide));
        frame.Back.OnCancel(page.CloseButton);
        sell.OnTap(page.TapSellButton);
        decide.OnTap(page.OpenSale);
        return page;
    }
}
