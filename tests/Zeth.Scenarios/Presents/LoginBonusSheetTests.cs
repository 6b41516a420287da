using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Presents;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Top;

namespace Zeth.Scenarios.Presents;

/// <summary>The login bonus sheet played through in the window, and new server days met by a game that keeps running.</summary>
public class LoginBonusSheetTests
{
    [Fact]
    public void The_sheet_stamps_reveals_and_previews_and_the_eighth_day_slides_in_the_next_sheet_on_return_home()
    {
        var clock = new MovableClock();
        using var player = new GamePlayer(View.Window);
        player.StartServer(options => options with { Time = clock });
        player.ReachHome(passLoginBonus: false);

        var sheet = player.WaitFor<LoginBonusContent>();
        var parts = sheet.Pieces;
        player.Wait(1.1f);
        player.Look("presents/sheet-greeting");
        player.WaitUntil(() => parts.messageSkip.Active, what: "the whole greeting");
        player.Tap("Advance");
        player.Wait(0.5f);
        player.Look("presents/sheet-stamp");
        Assert.True(parts.getImageList[0].Active);
        player.WaitUntil(() => sheet.isSkip, what: "today's reward");
        player.Wait(1);
        player.Look("presents/sheet-today");
        player.WaitUntil(() => parts.tomorrowAnimationStart.Active, what: "today's words");
        Assert.Equal(
            "Here is today's gift: 5,000 Gold!\r\nIt waits for you in your Presents.",
            parts.messageObject.Text
        );
        player.Look("presents/sheet-today-words");
        player.Tap("Advance");
        player.WaitUntil(() => sheet.isTomorrowAnimationSkip, what: "tomorrow's reward to arrive");
        player.Wait(0.8f);
        player.Look("presents/sheet-tomorrow");
        Assert.True(parts.ballon.Active);
        Assert.Equal(parts.homeCommonItemUIprefab[1].Parent, parts.ballon.Parent);
        Assert.True(IsUnder(parts.nextFrame, parts.homeCommonItemUIprefab[1]));
        player.Tap("End");
        player.Wait(0.6f);
        player.Look("presents/sheet-end-fade");
        player.WaitUntil(() => Scenes.Find<LoginBonusContent>() is null, what: "the sheet to close");

        // The sheet ends the chain: the server sends no other kind of login bonus.
        player.WaitUntil(() => VesselManager.loginBonusData is null, what: "the end of the chain");
        Assert.Null(Scenes.Find<LoginBonusContentOne>());

        // Each new day comes while the game runs: the player meets its sheet on coming back from the box, the eighth
        // after six more.
        for (int day = 2; day <= 8; day++)
        {
            clock.Ahead = TimeSpan.FromDays(day - 1);
            player.Tap("Presents");
            player.WaitForPage<HomePresentContent>();
            player.PressBack();
            if (day == 8)
                break;
            Assert.Equal(day, player.ReadLoginBonusSheet().lbi!.step);
            player.PassLoginBonuses();
        }
        var eighth = player.WaitFor<LoginBonusContent>();
        Assert.Equal(8, eighth.lbi!.step);
        Assert.All(eighth.Pieces.stampImageList[..7], stamp => Assert.True(stamp.Active));
        Assert.Equal(eighth.Pieces.homeCommonItemUIprefabNext[0].Parent, eighth.Pieces.ballon.Parent);
        player.WaitUntil(() => eighth.Pieces.messageSkip.Active, what: "the eighth greeting");
        player.Tap("Advance");
        player.Tap("Advance");
        player.WaitUntil(() => eighth.Pieces.tomorrowAnimationStart.Active, what: "the eighth reward");
        player.Tap("Advance");
        player.WaitUntil(() => eighth.Pieces.nextBase.Active, what: "the next sheet");
        player.Wait(0.3f);
        player.Look("presents/sheet-next-sliding");
        player.WaitUntil(() => eighth.isTomorrowAnimationSkip, what: "the first day of the next sheet");
        player.Wait(0.6f);
        player.Look("presents/sheet-next");
        Assert.True(eighth.Pieces.ballon.Active);
        Assert.Equal("Gold", eighth.Pieces.toDayItem.Name);
        Assert.True(IsUnder(eighth.Pieces.nextFrame, eighth.Pieces.homeCommonItemUIprefabNext[0]));
        player.PassLoginBonuses();
    }

    [Fact]
    public void A_new_day_is_met_on_coming_back_to_the_top_page_and_stamped_once()
    {
        var clock = new MovableClock();
        using var player = new GamePlayer(View.Headless);
        player.StartServer(options => options with { Time = clock });
        player.ReachHome(passLoginBonus: false);
        Assert.Equal(1, player.ReadLoginBonusSheet().lbi!.step);
        player.PassLoginBonuses();

        // On the profile, laid over the top page, the player changes their comment; the server's answer tells the
        // game that the day has turned. Going back uncovers the top page without opening it afresh.
        clock.Ahead = TimeSpan.FromDays(1);
        player.Tap("Profile");
        player.WaitForPage<OtherUserInfomationContent>();
        player.Tap("EditComment");
        player.Fill("Tomorrow");
        player.Tap("Change");
        player.Tap("Close");
        player.PressBack();
        Assert.Equal(2, player.ReadLoginBonusSheet().lbi!.step);
        player.PassLoginBonuses();

        // The same day again brings no sheet, and the box holds one gift a day beside the campaign's jewels and tickets.
        player.Tap("Presents");
        player.WaitForPage<HomePresentContent>();
        player.PressBack();
        player.WaitForPage<HomeTopContent>();
        player.Wait(2);
        Assert.Null(Scenes.Find<LoginBonusContent>());
        Assert.Equal(2, player.Server!.Scalar<int>("SELECT step FROM login_bonus_progress WHERE login_bonus_id = 1"));
        Assert.Equal(4, player.Server!.Scalar<int>("SELECT COUNT(*) FROM presents WHERE taken_at = 0"));
    }

    static bool IsUnder(SceneObject node, SceneObject ancestor) =>
        node.Parent is { } parent && (parent == ancestor || IsUnder(parent, ancestor));
}
