using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Banners;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Runes;
using Zeth.Game.Home.Shop;
using Zeth.Game.Home.Top;
using Zeth.Game.Theming;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Scenarios.Gacha;
using Zeth.Scenarios.Tutorial;

namespace Zeth.Scenarios.Shop;

public class GoldShopRoadTests
{
    const int HasteRune = 13;
    const int Ticket = 51;
    const int Maro = 1009;
    const int Vesper = 1006;
    const int Pip = 1008;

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
        player.Look("shop/front");
        Assert.False(player.CanTap("Product102"));
        player.Tap("ShopEnter");
        player.Wait(0.5f);
        player.Look("shop/rune-tab");
        Assert.All(
            shop.ShownList,
            product => Assert.Equal(Game.MasterData.Rewards.PRESENT_TYPE.Rune, product.itemType)
        );

        // A rune from its detail, for gold.
        int gold = VesselManager.userData.gold;
        player.Tap("Product101");
        player.WaitUntil(() => DialogManager.Instance?.CurrentDialog?.Get<HomeRuneDetailDialog>() is not null);
        // Shown as created, at full size from its first frame.
        Assert.Equal(Vector3.One, DialogManager.Instance!.CurrentDialog!.GetInChildren<DialogFrame>()!.LocalScale);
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

    /// <summary>
    /// A new player after the first hour, whose guided summon brought Pip: the campaign's tickets from the present box
    /// pay for Pip's look, and the looks of Maro and Vesper, whom he lacks, lead to their champions instead. That the
    /// server refuses a piece beyond a full armory is the server's own test: no player fills two hundred places.
    /// </summary>
    [Fact]
    public void GoldShop_takes_tickets_and_refuses_a_skin_without_its_champion()
    {
        using var player = new GamePlayer(View.Window, newcomer: true);
        LessonPlay.WinTheLessonsOnAuto(player);
        player.StartServer(options => options with { GachaSeed = GachaRoad.SeedForTheGuidedDraw(Pip) });
        HomeTutorialRoad.PlayThrough(player);
        if (HomeTutorialRoad.WaitForLoginSheet(player))
            player.PassLoginBonuses();
        Assert.Equal(
            (true, false, false),
            (
                VesselManager.characterData.GetCharaContains(Pip),
                VesselManager.characterData.GetCharaContains(Maro),
                VesselManager.characterData.GetCharaContains(Vesper)
            )
        );
        player.TakeEveryPresent();
        Assert.Equal(3, VesselManager.itemData.Get(Ticket).number);

        player.Tap("Shop");
        var shop = player.WaitForPage<HomeGoldShopContent>();
        player.WaitUntil(() => shop.ShownList.Count > 0);
        player.Tap("ShopEnter");
        player.Tap("TabLeft");
        player.Wait(0.5f);
        player.Tap("TabLeft");
        player.WaitUntil(() => shop.currentTab == HomeGoldShopContent.TabType.Skin);

        // Pip's look for two of the three tickets.
        int jewels = VesselManager.userData.free_jewel;
        player.Tap("Product304");
        player.Wait(1.5f);
        player.Tap("Buy");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen, seconds: 5);
        player.Wait(1);
        player.Look("shop/confirm-ticket");
        player.Tap("BuyWithTicket");
        player.WaitFor("You got a new skin!");
        player.Look("shop/result-ticket");
        Assert.Equal(1, VesselManager.itemData.Get(Ticket).number);
        Assert.Equal(jewels, VesselManager.userData.free_jewel);
        player.Tap("ResultOk");

        // Maro's look needs Maro, whom the shop does not sell: nothing is asked of the server.
        player.Tap("Product305");
        player.Wait(1.5f);
        player.Tap("Buy");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen, seconds: 5);
        player.Tap("ConfirmBuy");
        player.WaitUntil(() => shop.parts.CharaNotOwnedWindow.IsOpen);
        player.Look("shop/champion-needed");
        player.Tap("NotOwnedPurchase");
        player.WaitFor("The champion who wears this isn't on sale right now.");
        player.Look("shop/champion-not-sold");
        player.Tap("Close");
        // Closing it goes back to the look's detail, and from there to the shop.
        player.Tap("NotOwnedClose");
        player.WaitForPage<HomeTeamSetStatusContent>();
        Assert.False(VesselManager.userSkinData.CheckCharacterSkin(Maro, 1));
        player.Wait(1);
        player.PressBack();
        player.WaitForPage<HomeGoldShopContent>();

        // Vesper is sold: the window leads to her detail and stays open beneath it until a purchase closes it.
        player.Tap("Product307");
        player.Wait(1.5f);
        player.Tap("Buy");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen, seconds: 5);
        player.Tap("ConfirmBuy");
        player.WaitUntil(() => shop.parts.CharaNotOwnedWindow.IsOpen);
        player.Wait(1);
        player.Tap("NotOwnedPurchase");
        var status = player.WaitForPage<HomeTeamSetStatusContent>();
        player.WaitUntil(() => status.characterId == Vesper);
        Assert.True(shop.parts.CharaNotOwnedWindow.IsOpen);
        player.Wait(1);
        player.PressBack();
        player.WaitForPage<HomeGoldShopContent>();
        Assert.True(shop.parts.CharaNotOwnedWindow.IsOpen);
        player.Wait(1);
        player.Look("shop/champion-needed-again");
        player.Tap("NotOwnedClose");
        player.WaitForPage<HomeTeamSetStatusContent>();
        player.Wait(1);
        player.PressBack();
        player.WaitForPage<HomeGoldShopContent>();
    }
}
