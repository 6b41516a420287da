using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.LevelUp;
using Zeth.Game.Home.Presents;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Runes;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Quests;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Presents;

/// <summary>
/// A new player's first two days: the login bonus, the present box, the gold shop, a quest and an online win with its
/// trophy reward, on a server whose clock moves.
/// </summary>
public sealed class DailyRoadTests : IDisposable
{
    const int HasteRune = 13;
    const int Ticket = 51;
    const int Rune = 101;
    const int Rowan = 1001;

    /// <summary>The present set of the trophy ladder's first step: three thousand gold.</summary>
    const int FirstStepRewards = 2001;

    const int FirstStepGold = 3000;

    readonly TemporaryFolder folder = new();
    readonly MovableClock clock = new();
    GameServer server;

    public DailyRoadTests() => server = Serve(new(folder.Path) { FullRoster = true, Time = clock });

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_new_player_is_stamped_opens_the_box_shops_three_ways_quests_in_the_skin_and_the_next_day_claims_a_trophy_reward_after_an_online_win()
    {
        // The game reaches its server by a link that loses one answer below.
        using var link = new LossyLink(server.Address);
        using var player = new GamePlayer(View.Headless, sharedServer: link.Address);

        // The first start of the day shows the sheet, and its first stamp.
        player.ReachHome(passLoginBonus: false);
        var sheet = player.ReadLoginBonusSheet();
        Assert.Equal(1, sheet.lbi!.step);
        Assert.True(sheet.Pieces.getImageList[0].Active);
        Assert.False(sheet.Pieces.getImageList[1].Active);
        player.Look("daily/first-stamp");
        player.Tap("End");
        player.PassLoginBonuses();

        // The box holds the day's gift and the campaign's jewels and tickets.
        int tickets = server.Scalar<int>($"SELECT COALESCE(SUM(item_number), 0) FROM items WHERE item_id = {Ticket}");
        player.Tap("Presents");
        var page = player.WaitForPage<HomePresentContent>();
        player.WaitUntil(() => page.PresentTab.Rows.Count == 3, what: "three presents");
        player.Look("daily/box");
        var campaign = page.PresentTab.Rows.First(row => row.Title.Contains("Jewels", StringComparison.Ordinal));
        int jewels = VesselManager.userData.jewel + VesselManager.userData.free_jewel;
        player.Tap(campaign.Button);
        ReceiveOne(player, page, left: 2, "the campaign's jewels to leave the box");
        Assert.True(VesselManager.userData.jewel + VesselManager.userData.free_jewel > jewels);
        player.Tap("Receive all");
        player.Tap("OK");
        player.WaitUntil(() => player.CanTap("Close"), what: "what the box gave");
        player.Look("daily/received-all");
        player.Tap("Close");
        player.WaitUntil(() => page.PresentTab.Rows.Count == 0, what: "an empty box");
        // The campaign's gift brings three tickets, two of which buy a skin below.
        int held = server.Scalar<int>($"SELECT item_number FROM items WHERE item_id = {Ticket}");
        Assert.True(held >= tickets + 3);
        Assert.Equal(held, VesselManager.itemData.Get(Ticket).number);
        Assert.Equal(0, server.Scalar<int>("SELECT COUNT(*) FROM presents WHERE taken_at = 0"));

        // A rune for gold, the answer to whose purchase is lost on the way: the game offers to try again, and its retry
        // is answered as the purchase was, under the same session, with one charge.
        player.ReturnHome();
        player.Tap("Shop");
        var shop = player.WaitForPage<HomeGoldShopContent>();
        player.WaitUntil(() => shop.ShownList.Count > 0, what: "the products");
        player.Tap("ShopEnter");
        player.Wait(0.5f);
        int gold = VesselManager.userData.gold;
        player.Tap($"Product{Rune}");
        player.WaitUntil(() => DialogManager.Instance?.CurrentDialog?.Get<HomeRuneDetailDialog>() is not null);
        player.Tap("Purchase");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen);
        link.LoseTheNextAnswerTo(new Uri(new GoldShopBuyProductNetworkJob().GetUrl()).AbsolutePath);
        player.Tap("ConfirmBuy");
        player.WaitUntil(() => player.CanTap("Retry"), what: "the offer to try again");
        Assert.Equal(1, link.Lost);
        Assert.Equal(gold - 3000, server.Scalar<int>("SELECT gold FROM profiles"));
        player.Look("daily/purchase-retry");
        player.Tap("Retry");
        player.WaitFor("You got a new rune!");
        Assert.Equal(gold - 3000, VesselManager.userData.gold);
        Assert.Equal(gold - 3000, server.Scalar<int>("SELECT gold FROM profiles"));
        Assert.Equal(1, server.Scalar<int>($"SELECT COUNT(*) FROM gold_shop_purchases WHERE product_id = {Rune}"));
        Assert.True(VesselManager.runeData.Has(HasteRune));
        player.Tap("ResultOk");

        // A skin for jewels, and another for two of the tickets.
        player.Tap("TabLeft");
        player.Wait(0.5f);
        player.Tap("TabLeft");
        player.WaitUntil(() => shop.currentTab == HomeGoldShopContent.TabType.Skin);
        jewels = VesselManager.userData.jewel + VesselManager.userData.free_jewel;
        BuySkin(player, shop, "Product301", "ConfirmBuy");
        Assert.Equal(jewels - 200, VesselManager.userData.jewel + VesselManager.userData.free_jewel);
        Assert.True(VesselManager.userSkinData.CheckCharacterSkin(1001, 1));
        BuySkin(player, shop, "Product304", "BuyWithTicket");
        Assert.Equal(held - 2, VesselManager.itemData.Get(Ticket).number);
        Assert.Equal(jewels - 200, VesselManager.userData.jewel + VesselManager.userData.free_jewel);
        Assert.Equal(held - 2, server.Scalar<int>($"SELECT item_number FROM items WHERE item_id = {Ticket}"));

        // The bought skin is worn, and the quest's battle dresses the leader in it.
        player.ReturnHome();
        player.Tap("Roster");
        player.Wait(1);
        player.Tap("Team");
        player.WaitForPage<HomeTeamSetContent>();
        player.Tap("Detail1");
        var detail = player.WaitForPage<HomeTeamSetStatusContent>();
        Assert.Equal(Rowan, detail.characterId);
        player.Tap("Skins");
        player.Wait(1);
        player.Tap("Skin1");
        player.Wait(0.5f);
        player.Tap("Wear");
        player.WaitUntil(() => VesselManager.characterData.Get(Rowan).skin == 1, what: "the skin to be worn");
        Assert.Equal(1, server.Scalar<int>($"SELECT skin_id FROM characters WHERE character_id = {Rowan}"));
        player.ReturnHome();
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        player.WaitUntil(() => QuestRoad.IsInBattle, seconds: 60, what: "the battle to open");
        var leader = BattleDataManager.Instance.GetUnit(Certification.ViewerId)!;
        Assert.Equal((Rowan, 1), (leader.param.characterID, leader.param.skinID));
        Assert.True(player.PlayOnAuto());
        player.GoOnToTheMap();
        // The quest's experience leaves the new player short of the second level.
        int experience = VesselManager.userData.exp;
        Assert.Equal((1, server.Scalar<int>("SELECT exp FROM profiles")), (VesselManager.userData.lv, experience));
        var second = new player_levelTable();
        Assert.True(MasterDataAccessor.GetPlayerLevelMasterTable().Get(2, ref second));
        Assert.True(experience < second.need_exp);
        player.ReturnHome();

        // The next day the server's clock has moved on, and the first start brings the second stamp.
        clock.Ahead = TimeSpan.FromDays(1);
        // Its server starts again on the same database, filling a lone player's match with computers at once.
        server.Dispose();
        server = Serve(OnlineFiveOnFiveRoad.WithBattles(server.Options));
        player.Restart();
        player.ReachHome(passLoginBonus: false);
        var next = player.ReadLoginBonusSheet();
        Assert.Equal(2, next.lbi!.step);
        Assert.True(next.Pieces.getImageList[1].Active);
        player.Look("daily/second-stamp");
        player.Tap("End");
        player.PassLoginBonuses();
        // Only the day's gift waits: the campaign gives once.
        Assert.Equal(1, server.Scalar<int>("SELECT COUNT(*) FROM presents WHERE taken_at = 0"));
        Assert.Equal(1, VesselManager.userData.present_num);

        // An online five against five won: the trophies count from none to the server's total and reach the first step.
        OnlineFiveOnFiveRoad.WinFiveOnFive(player, server);
        player.Look("daily/online-win");
        // The win's experience lifts the player to the second level: the count's flourish and pop-up, then the trophies.
        player.Tap("OK");
        var result = player.WaitFor<HomeResultContent>();
        player.WaitFor<PlayerLVUpAnimation>();
        var levelUp = player.WaitFor<PlayerLevelUP>();
        player.Tap((Widget)levelUp.Owner.FindAnywhere("Skip")!);
        player.Wait(0.5f);
        player.Look("daily/level-up");
        Assert.Equal("2", ((Label)levelUp.Owner.FindAnywhere("LevelNum")!).Text);
        player.Tap("OK");
        Assert.Equal((2, 2), (VesselManager.userData.lv, server.Scalar<int>("SELECT lv FROM profiles")));
        player.WaitUntil(() => player.CanTap("CountNext"), what: "the count's end");
        player.Tap("CountNext");
        player.WaitUntil(() => result.Sequence.IsTrophyCountDone, what: "the trophy count");
        player.Look("daily/trophies");
        Assert.Equal(
            (0, server.Scalar<int>("SELECT trophies FROM trophy_records")),
            (VesselManager.challengeGameModeData.previousNum, result.Sequence.ShownTrophies)
        );
        player.Tap("Next");
        var reward = player.WaitFor<HomeWinAchievementGetDialog>();
        player.Wait(2);
        Assert.Equal("Reached 10 trophies", reward.Threshold);
        player.Look("daily/trophy-reward");
        player.Tap("Tap");
        player.EachFrame = null;
        player.ReturnHome();

        // The reward waits in the box, from which the player takes it.
        gold = VesselManager.userData.gold;
        player.Tap("Presents");
        var box = player.WaitForPage<HomePresentContent>();
        player.WaitUntil(() => box.PresentTab.Rows.Count == 2, what: "the day's gift and the trophy reward");
        int sent = server.Scalar<int>($"SELECT present_id FROM presents WHERE present_set_id = {FirstStepRewards}");
        var trophyReward = box.PresentTab.Rows.Single(row => row.present_id == sent);
        player.Tap(trophyReward.Button);
        ReceiveOne(player, box, left: 1, "the trophy reward to leave the box");
        Assert.Equal(gold + FirstStepGold, VesselManager.userData.gold);
        Assert.Equal(gold + FirstStepGold, server.Scalar<int>("SELECT gold FROM profiles"));
        Assert.Equal(
            1,
            server.Scalar<int>(
                $"SELECT COUNT(*) FROM presents WHERE present_set_id = {FirstStepRewards} AND taken_at > 0"
            )
        );
        // The board's confirmation reported the first five-on-five win, which the server's own count bore out, and the
        // achievements page shows it unlocked.
        Assert.True(AchievementImpl.Instance.IsReleased(AchievementLadder.eAchievementID.Win_1_in_5on5));
        Assert.Equal(1, server.Scalar<int>("SELECT COUNT(*) FROM game_achievements WHERE name = 'five_on_five_1'"));
        player.ReturnHome();
        player.OpenFromMenu("Achievements");
        var ladder = player.WaitForPage<HomeAchievementsContent>();
        player.Look("daily/achievement-unlocked");
        Assert.Equal(
            "Unlocked",
            ladder.Rows.First(row => row.Step.Id == AchievementLadder.eAchievementID.Win_1_in_5on5).State.Text
        );
    }

    static GameServer Serve(ServerOptions options)
    {
        var started = new GameServer(options);
        started.Ready.GetAwaiter().GetResult();
        return started;
    }

    static void BuySkin(GamePlayer player, HomeGoldShopContent shop, string product, string pay)
    {
        player.Tap(product);
        player.Wait(1.5f);
        player.Tap("Buy");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen, seconds: 5);
        player.Wait(1);
        player.Tap(pay);
        player.WaitFor("You got a new skin!");
        player.Tap("ResultOk");
    }

    /// <summary>Closes what receiving one present opens, until the box holds <paramref name="left"/> rows.</summary>
    static void ReceiveOne(GamePlayer player, HomePresentContent box, int left, string what) =>
        player.WaitUntil(
            () =>
            {
                if (box.PresentTab.Rows.Count == left && DialogManager.Instance is not { HasDialog: true })
                    return true;
                if (player.CanTap("OK"))
                    player.Tap("OK");
                else if (player.CanTap("Close"))
                    player.Tap("Close");
                return false;
            },
            what: what
        );
}
