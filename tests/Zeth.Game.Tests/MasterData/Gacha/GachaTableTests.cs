/*
 * Feeds hand-written rows to the gacha tables and checks which row or list each lookup hands back.
 */
using Zeth.Game.MasterData.Gacha;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Gacha;

public class GachaTableTests
{
    [Fact]
    public void Featured_equipment_belongs_to_its_group_and_replaces_the_callers_list()
    {
        var featured = Table<GachaTopCharacterMasterTable>(
            "id,gacha_group_id,equipment_id",
            "1,10,7",
            "2,200,7",
            "3,200,8"
        );
        // Equipment 7 sits in groups 10 and 200, so the group has to decide: group 200 gives row
        // 2.
        Assert.Equal(2, featured.Get(7, 200).id);
        Assert.Equal("", featured.Get(8, 10).equipment_title);

        List<gacha_top_characterTable> given = [new()];
        var result = given;
        Assert.True(featured.GetGachaGroupIdList(200, ref result));
        Assert.Equal([2, 3], result.Select(row => row.id));
        // Both variables began as one list, so an empty given shows that the lookup assigned a new
        // list.
        Assert.Empty(given);
    }

    [Fact]
    public void A_price_holds_for_its_own_step_only()
    {
        var prices = Table<GachaPriceTable>("gacha_id,step,price", "1,0,100", "1,2,300", "2,1,50");
        var row = new gacha_priceTable();

        Assert.True(prices.Get(1, ref row, step: 2));
        Assert.False(prices.Get(1, ref row, step: 1));
        // The miss on step 1 left the row from step 2 in place.
        Assert.Equal(300, row.price);
    }
}
