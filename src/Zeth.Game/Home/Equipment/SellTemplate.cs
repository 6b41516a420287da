/*
 * Builds the widget tree of the sale page and ties it to its components. The equipment tab and the
 * two item tabs fill the same area between the top bars and a bottom bar, and HomeSellContent
 * chooses which is active. The grid component is made first because the page takes it as a part,
 * and taps are bound last because they call methods of both.
 */
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Lays out the sale page: tabs, the equipment sort bar, the grids, and the running total with the sell button.</summary>
static class SellTemplate
{
    const float BarHeight = 96;
    const float TabsHeight = 88;

    [Template("UI/Home/Sell/SellContent")]
    public static HomeSellContent Build()
    {
        // Offsets add up from the top: the sort bar starts at 88 plus a gap, and the grid at 88 +
        // 96 = 184 plus two gaps.
        float barTop = TabsHeight + Theme.Gap;
        float gridTop = barTop + BarHeight + Theme.Gap;
        // The bottom bars sit one gap above the edge, so a bar's 96 and two gaps leave one gap
        // free between grid and bar.
        float bottom = BarHeight + 2 * Theme.Gap;
        // Made ahead of the frame because both item tabs receive this one label, which is then
        // placed in the item bar. The two tabs therefore write to a single total.
        var itemTotal = new Label(Theme.Numbers).Named("ItemTotal").Sized(260, BarHeight);
        var frame = new PageFrame
        {
            new Tabs(
                GetMessageText(TextId.SCENE_NAME_EQUIPMENT),
                GetMessageText(TextId.BELONGINGS_TAB_BOOST),
                GetMessageText(TextId.BELONGINGS_TAB_EXCEED)
            )
                .NamedEach("Equipment", "Boost", "Exceed")
                .At(Anchor.Top)
                .As(out var tabs),
            new Row { HomeEquipListSortUnit.Build().Out(out var sort) }
                .At(Anchor.TopLeft, 0, -barTop)
                .As(out var sortMenu),
            new Label(Theme.Numbers)
                .Named("Count")
                .Sized(140, BarHeight)
                .At(Anchor.TopRight, 0, -barTop)
                .As(out var count),
            new Widget("EquipmentWindow")
            {
                new ScrollView(new Widget("UnitWindow")).Named("ScrollView").Fill().As(out var scroll),
            }
                .Fill(0, gridTop, 0, bottom)
                .As(out var equipmentWindow),
            BelongingsListTemplate.ItemTab("BoostWindow", barTop, gridTop, out var boost, bottom, itemTotal),
            BelongingsListTemplate.ItemTab("ExceedWindow", barTop, gridTop, out var exceed, bottom, itemTotal),
            new Row(Theme.WideGap)
            {
                new Label(Theme.Body) { Text = GetMessageText(TextId.EQUIP_SELL_TOTAL_OBTAIN_GOLD) },
                new Label(Theme.Numbers).Named("Total").Sized(260, BarHeight).As(out var total),
                new TextButton(GetMessageText(TextId.EQUIP_SELL), ButtonKind.Primary)
                    .Named("SellDecide")
                    .As(out var decide),
            }
                .At(Anchor.Bottom, 0, Theme.Gap)
                .As(out var equipmentBar),
            new Row(Theme.WideGap)
            {
                new Label(Theme.Body) { Text = GetMessageText(TextId.EQUIP_SELL_TOTAL_OBTAIN_GOLD) },
                itemTotal,
            }
                .At(Anchor.Bottom, 0, Theme.Gap)
                .Inactive()
                .As(out var itemBar),
        };
        // Takes the sort unit as well as the total and sell button, so the grid component itself
        // can serve the running total and the decision.
        var equipment = equipmentWindow.With(new HomeEquipListTabWindow(scroll, sort, null, new(total, decide)));
        var page = frame.With(
            new HomeSellContent(new(tabs, count, sortMenu, sort, equipment, equipmentBar, boost, exceed, itemBar))
        );
        frame.Back.OnCancel(page.BackButton);
        // The same method that HomeSellContent.Open puts in HomeEquipDetail.ReopenSale, so the
        // button and the hook enter the sale the same way.
        decide.OnTap(equipment.TapSellDecisionButton);
        return page;
    }
}
