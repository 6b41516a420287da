/*
 * Checks when a skin is on sale and when its purchase limit is reached. The sale check compares
 * the row's dates with the server clock, so that test sets the clock before it asks.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData.Shop;
using Zeth.Testing;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Shop;

public class GoldShopTests : HostedTest
{
    [Fact]
    public void Skins_are_on_sale_from_their_start_until_before_their_end_and_a_bad_date_spoils_only_its_row()
    {
        var shop = Table<GoldShopMasterTable>(
            "id,type,object_id,start_at,end_at",
            "1,7,5,2030/01/01 00:00:00,2030/06/01 12:00:00",
            "2,7,5,2030/01/01 00:00:00,soon",
            "3,7,5,2030/06/01 12:00:00,2031/01/01 00:00:00",
            "4,7,6,2030/01/01 00:00:00,2031/01/01 00:00:00",
            "5,6,5,not,read"
        );
        // The date has no time zone and is taken as local time, so the clock stands at noon local
        // time, exactly where row 1 ends and row 3 starts.
        TimeScaleUtil.ApiServerTimeSync(new DateTimeOffset(new DateTime(2030, 6, 1, 12, 0, 0)).ToUnixTimeSeconds());

        List<gold_shopTable> onSale = [new() { id = 99 }];
        var errors = Errors.During(() => shop.GetObjectID(5, onSale));

        // Entry 99 was in the list beforehand and stays, so the lookup only adds. Row 5 has
        // unreadable dates too but is of another type, so row 2 causes the only error.
        Assert.Equal([99u, 3u], onSale.Select(skin => skin.id));
        Assert.Contains("soon", Assert.Single(errors).Message);
    }

    [Theory]
    [InlineData(-1, 9, false)]
    [InlineData(0, 9, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void A_limit_of_zero_or_less_sells_without_end_in_the_list_and_at_the_purchase(
        int limit,
        int bought,
        bool isReached
    )
    {
        var shop = Table<GoldShopMasterTable>("id,limit", $"1,{limit}");
        var row = new gold_shopTable();
        Assert.True(shop.Get(1, ref row));

        var listed = new GoldShopContentManager.GoldShopData { limit = row.limit, buyCount = bought };
        // The shop list and the purchase check the limit in separate code, and both must agree:
        // with a limit of 2, one purchase leaves room and the second reaches it.
        Assert.Equal(isReached, listed.IsOverPurchaseLimit);
        Assert.Equal(isReached, GoldShopMasterTable.IsLimitReached(row.limit, bought));
    }
}
