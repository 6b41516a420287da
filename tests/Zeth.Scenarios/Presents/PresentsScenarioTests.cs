using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Presents;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Runes;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Scenarios.Presents;

public class PresentsScenarioTests
{
    const int Kaya = 1010;

    [Fact]
    public void A_new_player_is_stamped_and_receives_presents_one_by_one_and_all_at_once()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome(passLoginBonus: false);
        var sheet = player.WaitFor<LoginBonusContent>();
        Assert.Equal(1, sheet.lbi!.step);
        player.Wait(1.5f);
        player.Look("presents/login-bonus-greeting");
        player.Tap("Advance");
        player.WaitUntil(() => sheet.isSkip, what: "today's reward");
        player.Wait(0.4f);
        Assert.True(sheet.Pieces.kiraEffect.Active);
        player.Look("presents/login-bonus-today");
        player.ReadLoginBonusSheet();
        player.Wait(1);
        player.Look("presents/login-bonus-tomorrow");
        Assert.True(sheet.Pieces.getImageList[0].Active);
        player.Tap("End");
        player.WaitUntil(() => Scenes.Find<LoginBonusContent>() is null, what: "the sheet to close");

        int rune = MasterDataAccessor.GetRunesMasterTable().All.First(row => row.name == "Haste Rune").id;
        int bloodfang = MasterDataAccessor.GetEquipmentsMaster().GetCharacterID(Kaya).id;
        Gifts.Send(player, PRESENT_TYPE.Rune, rune);
        Gifts.Send(player, PRESENT_TYPE.Equipment, bloodfang);
        player.Tap("Presents");
        var page = player.WaitForPage<HomePresentContent>();
        player.WaitUntil(() => page.PresentTab.Rows.Count == 4, what: "four presents");
        player.Look("presents/box");
        Assert.Equal("1/1", page.PageText);
        Assert.All(page.PresentTab.Rows, row => Assert.NotEqual("", row.Description));

        player.Tap(RowOf(page, PRESENT_TYPE.Rune).Button);
        player.WaitFor<HomeRuneAcquisitionDialog>();
        player.Wait(0.5f);
        player.Look("presents/rune");
        player.Tap("OK");
        Assert.True(VesselManager.runeData.GetRuneContains(rune));

        player.WaitUntil(() => page.PresentTab.Rows.Count == 3, what: "the rune to leave the box");
        player.Tap(RowOf(page, PRESENT_TYPE.Equipment).Button);
        player.WaitFor<HomeGatyaGetCharacterContent>();
        player.WaitUntil(
            () =>
            {
                if (Scenes.Find<HomeGatyaGetCharacterContent>() is null && player.CanTap("Close"))
                    return true;
                if (player.CanTap(GatyaGetCharacterTemplate.NextName))
                    player.Tap(GatyaGetCharacterTemplate.NextName);
                player.Wait(0.5f);
                return false;
            },
            seconds: 60,
            what: "the way back from the champion"
        );
        player.Look("presents/champion-received");
        player.Tap("Close");

        player.WaitUntil(() => page.PresentTab.Rows.Count == 2, what: "the login gifts");
        var campaign = page.PresentTab.Rows.First(row => row.Title.Contains("Jewels", StringComparison.Ordinal));
        player.Tap(campaign.Icon);
        var detail = player.WaitFor<HomePresentConfirmDialog>();
        player.Wait(0.5f);
        player.Look("presents/detail");
        Assert.Equal(2, detail.RewardCount);
        player.Tap("Close");
        player.WaitUntil(() => Scenes.Find<HomePresentConfirmDialog>() is null, what: "the details to close");
        player.Tap("Receive all");
        player.Tap("OK");
        player.WaitUntil(() => player.CanTap("Close"), what: "what the box gave");
        player.Look("presents/received-all");
        player.Tap("Close");
        player.WaitUntil(() => page.PresentTab.Rows.Count == 0, what: "an empty box");
        Assert.Equal(0, VesselManager.userData.present_num);

        player.Tap("History");
        player.WaitUntil(() => page.HistoryTab.Rows.Count == 4, what: "the history");
        player.Look("presents/history");
        Assert.All(page.HistoryTab.Rows, row => Assert.False(row.Button.Active));

        player.ReturnHome();
        player.OpenFromMenu("Achievements");
        var ladder = player.WaitForPage<HomeAchievementsContent>();
        player.Look("presents/achievements");
        Assert.Equal(19, ladder.Rows.Count);
    }

    [Fact]
    public void An_online_result_shows_the_trophy_ladder_and_its_reached_reward()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        // A five-on-five battle whose answer has gone: the page counts nothing but still shows the ladder.
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        VesselManager.challengeGameModeData.battleMasterId = 2;
        VesselManager.vesselHomeSceneParameter.resultData = default;
        HomeManager.instance.PushContent(HomeManager.ContentType.Result);
        player.WaitForPage<HomeResultContent>();
        var trophies = player.WaitFor<UIAchievementDisp>();
        player.Wait(1);
        player.Look("presents/result-trophies");
        Assert.Equal("10", trophies.NextCount);
        // The battle's way on is the page's Next alone: a retry or the top page would skip its rewards.
        Assert.False(player.CanTap("Retry") || player.CanTap("ToTop"));

        bool ended = false;
        HomeWinAchievementGetDialog.Open(
            Payload.Parse(
                """{"reward_data": {"achivement": [{"type": 1, "object_id": 0, "num": 3000, "achievement_id": 1001}]}}"""
            ),
            () => ended = true
        );
        var dialog = player.WaitFor<HomeWinAchievementGetDialog>();
        player.Wait(2);
        Assert.Equal("Reached 10 trophies", dialog.Threshold);
        player.Look("presents/trophy-reward");
        player.Tap("Tap");
        player.WaitUntil(() => ended, what: "the reward to close");
        Assert.False(DialogManager.instance.HasDialog);
    }

    static HomePresentUnit RowOf(HomePresentContent page, PRESENT_TYPE type) =>
        page.PresentTab.Rows.First(row =>
            page.PresentTab.present_list.Any(entry =>
                entry["present_id"].Or(0) == row.present_id && entry["rewards"].Items.First()["type"].Or(0) == (int)type
            )
        );
}
