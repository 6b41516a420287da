using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Banners;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Runes;
using Zeth.Game.Home.Shop;
using Zeth.Game.Home.Top;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Scenarios.Shop;

public class GoldShopRoadTests
{
    const int HasteRune = 13;

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void GoldShop_is_reached_from_the_home_banner_and_sells_runes_for_gold_and_skins_for_jewels(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        var top = player.WaitForPage<HomeTopContent>();
        var carousel = top.Owner.GetInChildren<BannerScrollManager>()!;
        player.WaitUntil(() => carousel.isBannarSetupEnd);
        Assert.Equal(3, carousel.bannarNum);
        player.Look("shop/home-banner");

        // It swipes by itself, and after the finger, and comes round to the first banner again.
        player.WaitUntil(() => carousel.bannarScrollImageIdx == 1, seconds: 5);
        var strip = ((Widget)carousel.Owner).ScreenRect;
        var middle = new Vector2(strip.X + strip.Width / 2, strip.Y + strip.Height / 2);
        player.Drag(middle + new Vector2(60, 0), middle - new Vector2(60, 0));
        player.WaitUntil(() => carousel.bannarScrollImageIdx == 2 && !carousel.isBannarMoving);
        player.Look("shop/home-banner-swiped");
        player.WaitUntil(() => carousel.bannarScrollImageIdx == 0 && !carousel.isBannarMoving, seconds: 5);
        player.TapAt(middle);
        var shop = player.WaitForPage<HomeGoldShopContent>();
        player.WaitUntil(() => shop.ShownList.Count > 0 && shop.parts.Banners.isBannarSetupEnd);
        player.Wait(0.5f);
        player.Look("shop/rune-tab");
        Assert.All(shop.ShownList, product => Assert.Equal(Game.MasterData.Rewards.PRESENT_TYPE.Rune, product.itemType));

        // A rune from its detail, for gold.
        int gold = VesselManager.userData.gold;
        player.Tap("Product101");
        player.WaitUntil(() => DialogManager.Instance?.CurrentDialog?.Get<HomeRuneDetailDialog>() is not null);
        player.Wait(0.5f);
        player.Look("shop/rune-detail");
        player.Tap("Purchase");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen);
        player.Look("shop/confirm-rune");
        player.Tap("ConfirmBuy");
        player.WaitFor("You got a new rune!");
        player.Look("shop/result-rune");
        Assert.Equal(gold - 3000, VesselManager.userData.gold);
        Assert.True(VesselManager.runeData.Has(HasteRune));
        player.Tap("ResultOk");
        Assert.DoesNotContain(shop.ShownList, product => product.productID == 101);

        // What costs more than the player holds cannot be bought, and going back shows the detail again.
        player.Tap("Product104");
        player.WaitUntil(() => DialogManager.Instance?.CurrentDialog?.Get<HomeRuneDetailDialog>() is not null);
        player.Tap("Purchase");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen);
        player.Look("shop/confirm-short");
        Assert.False(player.CanTap("ConfirmBuy"));
        player.Tap("ConfirmBack");
        player.WaitUntil(() => DialogManager.Instance?.CurrentDialog?.Get<HomeRuneDetailDialog>() is not null);
        player.Tap("Close");

        foreach (var tab in (string[])["champions", "equipment"])
        {
            player.Tap("TabRight");
            player.Wait(1);
            player.Look($"shop/{tab}-tab");
        }
        player.Tap("TabRight");
        player.WaitUntil(() => shop.currentTab == HomeGoldShopContent.TabType.Skin);
        player.Wait(0.5f);
        player.Look("shop/skin-tab");

        // A skin from its champion's status, for jewels.
        int jewels = VesselManager.userData.jewel + VesselManager.userData.free_jewel;
        player.Tap("Product301");
        player.Wait(1.5f);
        player.Look("shop/skin-status");
        player.Tap("Buy");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen, seconds: 5);
        player.Look("shop/confirm-skin");
        player.Tap("ConfirmBuy");
        player.WaitFor("You got a new skin!");
        Assert.Equal(jewels - 200, VesselManager.userData.jewel + VesselManager.userData.free_jewel);
        Assert.True(VesselManager.userSkinData.CheckCharacterSkin(1001, 1));
        Assert.Single(VesselManager.userSkinData.Get(1001), skin => skin.skin_id == 1);
        player.Tap("ResultOk");

        player.Tap("TabRight");
        player.WaitUntil(() => shop.currentTab == HomeGoldShopContent.TabType.PurchaseHistory);
        player.WaitUntil(() => shop.ShownList.Count == 2);
        player.Wait(0.5f);
        player.Look("shop/history-tab");

        // The battle tab shows the event of its five against five, with its picture.
        player.Tap("Battle");
        var lobby = player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        player.Look("shop/lobby-event");
        Assert.Contains(lobby.Owner.GetAllInChildren<EventBattleBanner>(), banner => banner.parts.root.IsShown);
    }
}
