/*
 * Checks ShopUtil.CheckCost against a fixed purse, both its result and the shortage dialog it
 * opens. The cost is price times count: 3 at 300 is exactly the 900 gold held and passes, while 4
 * come to 1200 and fail. Jewels are drawn from 40 + 70 = 110, or from the 40 bought ones when the
 * flag is 1.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Home.Shop;

public sealed class ShopUtilTests : ScreenTest
{
    public ShopUtilTests()
    {
        MasterDataAccessor.Init();
        // The layer has to exist before CheckCost can put a dialog on it.
        DialogManager.CreateLayer();
        (VesselManager.userData.gold, VesselManager.userData.jewel, VesselManager.userData.free_jewel) = (900, 40, 70);
    }

    /// <summary>Gold 900, bought jewels 40, free jewels 70; the shortage names the currency and the total asked.</summary>
    [Theory]
    [InlineData(PaymentType.Gold, 300, 3, 0, true, null, null)]
    [InlineData(PaymentType.Gold, 300, 4, 0, false, TextId.COMMON_GOLD, "1200{gold}")]
    [InlineData(PaymentType.Jewel, 110, 1, 0, true, null, null)]
    [InlineData(PaymentType.Jewel, 111, 1, 0, false, TextId.COMMON_JEWEL, "111")]
    [InlineData(PaymentType.Jewel, 40, 1, 1, true, null, null)]
    [InlineData(PaymentType.Jewel, 41, 1, 1, false, TextId.COMMON_EXTRA_JEWEL, "41")]
    // Only 1 limits the price to bought jewels; any other flag lets both pools pay.
    [InlineData(PaymentType.Jewel, 100, 1, 2, true, null, null)]
    public void A_price_is_paid_from_its_pools_or_the_shortage_is_told(
        PaymentType payment,
        int price,
        int count,
        int cashJewelFlag,
        bool pays,
        string? currency,
        string? total
    )
    {
        Assert.Equal(pays, ShopUtil.CheckCost(payment, price, count, cashJewelFlag));
        Settle();
        if (currency is null)
        {
            // A price that can be paid must leave no dialog open.
            Assert.Null(Message);
            return;
        }
        // The message takes the currency's name twice and then the total, which for gold carries
        // the currency word as well.
        string word = GetMessageText(currency);
        Assert.Equal(
            GetMessageText(
                TextId.GACHA_ERRE_ITEM_SHORTAGE,
                word,
                word,
                total!.Replace("{gold}", GetMessageText(TextId.COMMON_GOLD))
            ),
            Message
        );
    }
}
