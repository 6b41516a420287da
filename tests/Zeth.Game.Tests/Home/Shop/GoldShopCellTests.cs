/*
 * Fills one gold shop cell with different products and checks its price, remaining time, notices
 * and purchase date. The constructor loads master data, sets the server clock to a fixed moment
 * and lays the cell out on a canvas; the sale ends are computed from that same moment. The cell is
 * reused within a test on purpose, so anything left over from the previous product would show.
 */
using System.Globalization;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Tests.Home.Shop;

public class GoldShopCellTests : GameTest
{
    static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0);
    readonly HomeGoldShopUnit cell = GoldShopTemplates.Cell();

    public GoldShopCellTests()
    {
        MasterDataAccessor.Init();
        // Now has no time zone of its own, so DateTimeOffset reads it as local time before it
        // becomes Unix seconds.
        TimeScaleUtil.ApiServerTimeSync(new DateTimeOffset(Now).ToUnixTimeSeconds());
        new Canvas { (Widget)cell.Owner }.LayOutNow();
    }

    /// <summary>
    /// A negative span gives a sale that has already ended.
    /// </summary>
    static GoldShopData Selling(TimeSpan left) =>
        new()
        {
            productID = 1,
            itemType = PRESENT_TYPE.Item,
            price = 1234567,
            showCountDown = true,
            endtime = (Now + left).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
        };

    [Fact]
    public void A_reused_cell_shows_the_time_left_of_its_new_product_at_once_and_hides_it_once_the_sale_ends()
    {
        var parts = cell.parts;
        // The extra 30 seconds are dropped from the label, and they keep the minute from changing
        // while the step runs.
        cell.SetUnitNew(Selling(new TimeSpan(5, 7, 30)), 0);
        Step();
        Assert.Equal(("1,234,567", "05:07 left"), (parts.priceText.Text, parts.remainTimeLabel.Text));

        cell.SetUnitNew(Selling(new TimeSpan(1, 2, 0, 0)), 0);
        Step();
        Assert.Equal("2 days left", parts.remainTimeLabel.Text);

        // An ended sale hides the whole background of the label instead of showing a negative
        // time.
        cell.SetUnitNew(Selling(TimeSpan.FromHours(-1)), 0);
        Step();
        Assert.False(parts.remainTimeBG.Active);
    }

    /// <summary>
    /// From one day on, the rows show whole days but no fewer than 2: a day and 2 hours reads as 2,
    /// and so do 2 days and 5 hours.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 7, "05:07 left")]
    [InlineData(1, 2, 0, "2 days left")]
    [InlineData(1, 23, 0, "2 days left")]
    [InlineData(2, 5, 0, "2 days left")]
    [InlineData(3, 0, 0, "3 days left")]
    public void The_time_left_reads_in_hours_within_a_day_and_in_whole_days_before(
        int days,
        int hours,
        int minutes,
        string shown
    ) => Assert.Equal(shown, HomeGoldShopUnit.RemainText(new TimeSpan(days, hours, minutes, 0)));

    [Fact]
    public void A_cell_shows_one_notice_at_most_and_a_purchase_shows_its_date_instead()
    {
        // Each row pairs a product with the one notice that may be active, null meaning none. The
        // rows fix the precedence: displayOnly beats discount, discount beats isNew, and a history
        // entry shows no notice even when it is new.
        var parts = cell.parts;
        (GoldShopData Product, Widget? Notice)[] table =
        [
            (
                new()
                {
                    displayOnly = true,
                    discount = true,
                    isNew = true,
                },
                parts.comingSoonIcon
            ),
            (new() { discount = true, isNew = true }, parts.saleIcon),
            (new() { isNew = true }, parts.newIcon),
            (
                new()
                {
                    isNew = true,
                    isHistory = true,
                    buyDate = "2030-05-31 23:10:00",
                },
                null
            ),
        ];
        foreach (var (product, notice) in table)
        {
            product.itemType = PRESENT_TYPE.Item;
            cell.SetUnitNew(product, 0);
            Widget[] notices = [parts.comingSoonIcon, parts.saleIcon, parts.newIcon];
            Assert.Equal(notices.Select(icon => icon == notice), notices.Select(icon => icon.Active));
        }
        // Reads what the last row left in the cell, so the history product has to stay last in the
        // table.
        Assert.Equal((true, "2030/05/31"), (parts.purchaseDateLabel.Active, parts.purchaseDateLabel.Text));
    }
}
