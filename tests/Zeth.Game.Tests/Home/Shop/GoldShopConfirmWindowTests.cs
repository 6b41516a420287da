/*
 * Opens the gold shop's confirmation window for a product priced in gold, with and without tickets
 * that could pay for it, and checks the layout by comparing screen rectangles. The product must
 * not cover any visible text or balance line and must stay within the panel.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Tests.Home.Shop;

public class GoldShopConfirmWindowTests : GameTest
{
    const int Ticket = 61;

    readonly HomeGoldShopConfirmWindow window = GoldShopTemplates.ConfirmWindow();
    readonly Canvas canvas;

    public GoldShopConfirmWindowTests()
    {
        MasterDataAccessor.Init();
        // More than the price of 1000 used below, so the gold balance is not short.
        VesselManager.userData.gold = 50000;
        canvas = [(Widget)window.Owner];
        canvas.LayOutNow();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_product_stands_below_the_heading_and_clear_of_the_balance_lines(int tickets)
    {
        // For 0 the store gets no entry at all, so that row covers a missing ticket.
        if (tickets > 0)
            VesselManager.itemData.Set(Ticket, new() { item_id = Ticket, number = tickets });
        window.CueConfirmOpen(
            new GoldShopData
            {
                productID = 1,
                itemType = PRESENT_TYPE.Item,
                itemID = 1,
                price = 1000,
                priceType = GoldShopPriceType.Gold,
                ticket_type = Ticket,
                ticket_cost = 1,
            }
        );
        // Opening changes what is shown, so the layout has to run again before rectangles are
        // read.
        canvas.LayOutNow();

        var parts = window.parts;
        var product = ((Widget)parts._itemUnit.Owner).ScreenRect;
        Assert.Equal(-149.3f, parts._topParts.AnchoredPosition.Y);
        Assert.Equal(tickets > 0, parts._ticketComponents.TicketObjectRoot.IsActive);
        Widget[] others =
        [
            parts._productConfirmLabel,
            (Widget)parts._goldConsumption.Owner,
            (Widget)parts._ticketComponents.Consumption.Owner,
            parts._jewelAlertText,
            parts._shortLabel,
        ];
        // Inactive parts are left out, since a hidden line cannot be covered.
        foreach (var other in others.Where(other => other.IsActive))
            Assert.False(product.Overlaps(other.ScreenRect), $"the product lies over {other.Path}");
        // The panel is found by position, as the second child of cg, so a change in the order of
        // those children breaks this check.
        var panel = ((Widget)parts.cg.Children[1]).ScreenRect;
        Assert.True(
            product.Y >= panel.Y
                && product.Max.Y <= panel.Max.Y
                && product.X >= panel.X
                && product.Max.X <= panel.Max.X,
            "the product leaves the window"
        );
    }
}
