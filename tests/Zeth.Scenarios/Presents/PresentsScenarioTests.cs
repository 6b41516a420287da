/*
 * Plays one new player through six server days of login bonuses, then empties the presents box and
 * checks its history and the achievements list. The steps run as one sequence on one player and
 * one clock, so each depends on what the earlier ones left: the days fill the box, and the
 * expected row counts fall from eight as gifts are taken. Progress is read from the live page
 * objects and from the stores in VesselManager, usually after a wait, because the game answers
 * over several frames.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Presents;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Scenarios.Presents;

public class PresentsScenarioTests
{
    /// <summary>
    /// Key into the equipment master: the test looks up this character's piece by it and later
    /// searches the player's equipment for that piece's id.
    /// </summary>
    const int Kaya = 1010;

    /// <summary>The login sheet's day whose gift is Bloodfang, Kaya's blade; the Haste Rune comes two days before.</summary>
    const int BloodfangDay = 6;

    /// <summary>The campaign's gift waits as two presents, its jewels and its tickets.</summary>
    const int CampaignPresents = 2;

    [Fact]
    public void A_new_player_is_stamped_and_receives_presents_one_by_one_and_all_at_once()
    {
        // The server keeps this same object as its time source, so setting Ahead later moves its
        // day without a restart.
        var clock = new MovableClock();
        using var player = new GamePlayer(View.Window);
        player.StartServer(options => options with { Time = clock });
        // Passing false leaves the first sheet open, so the test can step through it itself.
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
        // The stamps count from zero, so index 0 belongs to day 1.
        Assert.True(sheet.Pieces.getImageList[0].Active);
        player.Tap("End");
        player.WaitUntil(() => Scenes.Find<LoginBonusContent>() is null, what: "the sheet to close");

        // The player comes back each day until the sheet's sixth, whose gift is Kaya's blade, with the rune on the way.
        // Each new day's sheet is met on coming back from the box.
        for (int day = 2; day <= BloodfangDay; day++)
        {
            // Ahead is the whole distance from the real clock, not a step added each time: day 2
            // sets one day, day 6 sets five.
            clock.Ahead = TimeSpan.FromDays(day - 1);
            player.Tap("Presents");
            player.WaitForPage<HomePresentContent>();
            player.PressBack();
            Assert.Equal(day, player.ReadLoginBonusSheet().lbi!.step);
            player.PassLoginBonuses();
        }
        int rune = MasterDataAccessor.GetRunesMasterTable().All.First(row => row.name == "Haste Rune").id;
        int bloodfang = MasterDataAccessor.GetEquipmentsMaster().GetCharacterID(Kaya).id;
        player.Tap("Presents");
        var page = player.WaitForPage<HomePresentContent>();
        // Six daily gifts and two campaign presents make eight; the later counts of seven, six and
        // zero, and the history's eight, all follow from this.
        int presents = BloodfangDay + CampaignPresents;
        player.WaitUntil(() => page.PresentTab.Rows.Count == presents, what: "a gift a day and the campaign's");
        player.Look("presents/box");
        Assert.Equal("1/1", page.PageText);
        Assert.All(page.PresentTab.Rows, row => Assert.NotEqual("", row.Description));

        // The row's Button receives the present, while its Icon, tapped further down, only opens
        // the details.
        player.Tap(RowOf(page, PRESENT_TYPE.Rune).Button);
        player.WaitFor<HomeRuneAcquisitionDialog>();
        player.Wait(0.5f);
        player.Look("presents/rune");
        player.Tap("OK");
        Assert.True(VesselManager.runeData.GetRuneContains(rune));

        player.WaitUntil(() => page.PresentTab.Rows.Count == presents - 1, what: "the rune to leave the box");
        player.Tap(RowOf(page, PRESENT_TYPE.Equipment).Button);
        player.WaitFor<HomeGatyaGetCharacterContent>();
        // This condition also drives the scene: each failed check taps the next button if it can,
        // waits half a second and looks again. It ends only when the champion scene is gone and
        // Close can be tapped, so neither sign alone is enough, and it gives up after 60 seconds.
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
        Assert.NotNull(VesselManager.equipmentData.GetAll().Find(piece => piece.equipment_id == bloodfang));

        player.WaitUntil(() => page.PresentTab.Rows.Count == presents - 2, what: "the other login gifts");
        // The welcome gift's jewels and tickets are a row each, titled by what it gives.
        Assert.Contains(page.PresentTab.Rows, row => row.Title.Contains("Summon Ticket", StringComparison.Ordinal));
        // The title separates the jewels from the tickets, and the description ties the row to the
        // welcome gift rather than to a daily one.
        var campaign = page.PresentTab.Rows.First(row =>
            row.Title.Contains("Jewels", StringComparison.Ordinal)
            && row.Description.Contains("welcome", StringComparison.Ordinal)
        );
        player.Tap(campaign.Icon);
        var detail = player.WaitFor<HomePresentConfirmDialog>();
        player.Wait(0.5f);
        player.Look("presents/detail");
        Assert.Equal(1, detail.RewardCount);
        player.Tap("Close");
        // The details must be gone before the box's own buttons are used again.
        player.WaitUntil(() => Scenes.Find<HomePresentConfirmDialog>() is null, what: "the details to close");
        player.Tap("Receive all");
        player.Tap("OK");
        player.WaitUntil(() => player.CanTap("Close"), what: "what the box gave");
        player.Look("presents/received-all");
        player.Tap("Close");
        player.WaitUntil(() => page.PresentTab.Rows.Count == 0, what: "an empty box");
        // The count in the user store must reach zero as well as the rows on the page.
        Assert.Equal(0, VesselManager.userData.present_num);
        Assert.False(page.BundleButton.Interactable);
        player.Look("presents/empty");

        player.Tap("History");
        // The history holds all eight, both the two received singly and the six received together.
        player.WaitUntil(() => page.HistoryTab.Rows.Count == presents, what: "the history");
        player.Look("presents/history");
        Assert.All(page.HistoryTab.Rows, row => Assert.False(row.Button.Active));

        player.ReturnHome();
        player.OpenFromMenu("Achievements");
        var ladder = player.WaitForPage<HomeAchievementsContent>();
        player.Look("presents/achievements");
        // Of the nineteen steps, the sixth chapter's is not listed: the story has three.
        Assert.Equal(18, ladder.Rows.Count);
    }

    /// <summary>
    /// Finds the row through the tab's raw entries, matching present_id and comparing the type of
    /// the entry's first reward only. With several matches the topmost row wins; with none, First
    /// throws and the test fails there.
    /// </summary>
    static HomePresentUnit RowOf(HomePresentContent page, PRESENT_TYPE type) =>
        page.PresentTab.Rows.First(row =>
            page.PresentTab.present_list.Any(entry =>
                entry["present_id"].Or(0) == row.present_id && entry["rewards"].Items.First()["type"].Or(0) == (int)type
            )
        );
}
