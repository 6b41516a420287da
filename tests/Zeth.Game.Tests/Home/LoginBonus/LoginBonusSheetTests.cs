/*
 * Plays the daily login bonus sheet from the greeting through today's stamp and tomorrow's preview
 * to the end button, and on to the dialogs that follow it. Tests fill the store through Open,
 * which enters the home and so brings the sheet up, then drive its pieces with Press and the frame
 * steppers. Sheet and Parts look the sheet up afresh at each use, so they can be read only while
 * it is in the scene. The login bonus data in the store is cleared once the last dialog of the
 * chain has closed.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.LoginBonus;

/// <summary>The sheet on the real top page, over the daily bonus whose eight days give present sets 3001 to 3008.</summary>
public class LoginBonusSheetTests : HomeTest
{
    static LoginBonusContent Sheet => Scenes.Find<LoginBonusContent>()!;
    static LoginBonusContent.Parts Parts => Sheet.Pieces;

    /// <summary>
    /// The step is kept as given while the present set is clamped to the eight known ones: step 0
    /// gives 3001 and step 12 gives 3008. The number of days changes the stamp list alone.
    /// </summary>
    static LoginBonusInfo Day(int step, int days = LoginBonusContent.DayCount) =>
        new()
        {
            step = step,
            present_set_id = 3000 + Math.Clamp(step, 1, 8),
            stampList = [.. Enumerable.Range(1, days).Select(day => new StampList(day, 3000 + day))],
        };

    /// <summary>
    /// The data has to be stored before Enter, since the sheet is opened on the way in. With one
    /// argument the total bonus is null, because ElementAtOrDefault gives null past the end.
    /// </summary>
    void Open(params LoginBonusInfo?[] normalThenTotal)
    {
        VesselManager.loginBonusData = new()
        {
            loginBonusNormal = normalThenTotal[0],
            loginBonusTotal = normalThenTotal.ElementAtOrDefault(1),
        };
        Enter();
    }

    /// <summary>
    /// Stamps are counted as step minus one within 0 to 7: step 4 gives 3, step 0 gives 0 and step
    /// 12 gives 7. The row of 6 and 3 has a step beyond its three listed days and still stamps five
    /// cells.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0, false)]
    [InlineData(4, 8, 3, false)]
    [InlineData(8, 8, 7, true)]
    [InlineData(0, 8, 0, false)]
    [InlineData(12, 8, 7, true)]
    [InlineData(6, 3, 5, false)]
    public void The_days_before_today_are_stamped_and_the_balloon_waits_on_tomorrows_cell(
        int step,
        int days,
        int stamped,
        bool onNextSheet
    )
    {
        Open(Day(step, days));
        Assert.Equal(stamped, Parts.stampImageList.Count(stamp => stamp.Active));
        Assert.All(Parts.getImageList, mark => Assert.False(mark.Active));
        Assert.Equal(onNextSheet, Sheet.lastLoginStamp);
        // The cells are indexed from zero, so the clamped step is the index of the day after: step
        // 4 picks index 4, the fifth day. From step 8 on that index would lie past the eighth
        // cell, so the first cell of the next sheet is taken instead.
        int tomorrow = Math.Clamp(step, 1, 8);
        var cell = onNextSheet ? Parts.homeCommonItemUIprefabNext[0] : Parts.homeCommonItemUIprefab[tomorrow];
        Assert.Equal(cell.Parent, Parts.ballon.Parent);
        Assert.False(Parts.ballon.Active);
    }

    [Fact]
    public void The_greeting_types_a_character_a_frame_keeping_its_spaces_and_then_waits_for_a_tap()
    {
        Open(Day(1));
        Assert.Equal((1f, true), (Parts.leaderImage.Alpha, Parts.messagePlaySkip.Active));
        // Part of the greeting may be typed by the time the home has been entered, so the test
        // measures from the text shown now: two frames must add exactly two characters after it.
        string typed = Parts.messageObject.Text;
        Step(2);
        Assert.Equal(typed.Length + 2, Parts.messageObject.Text.Length);
        Assert.StartsWith(typed, Parts.messageObject.Text, StringComparison.Ordinal);
        StepUntil(() => Parts.messageSkip.Active);
        Assert.Equal("Welcome, adventurer!\r\nYour first stamp awaits.", Parts.messageObject.Text);
        Assert.False(Parts.messagePlaySkip.Active);
        Assert.Equal("Rowan", Parts.leaderName.Text);
    }

    /// <summary>
    /// The presses follow the order of the stages, as each piece can be tapped only while its stage
    /// is up. The second argument of Open adds a total bonus, which makes the dialog after the
    /// sheet the total one with step 30.
    /// </summary>
    [Fact]
    public void Each_stage_is_skipped_by_its_own_tap_and_the_chain_goes_on_to_the_total_dialog()
    {
        Open(Day(1), new() { step = 30, present_set_id = 3003 });
        Press(Parts.messagePlaySkip);
        Assert.Equal("Welcome, adventurer!\r\nYour first stamp awaits.", Parts.messageObject.Text);
        Press(Parts.messageSkip);
        Press(Parts.todayAnimation);
        Assert.True(Sheet.isSkip && Parts.getImageList[0].Active && Parts.tomorrowAnimationStart.Active);
        Assert.Equal(
            "Here is today's gift: 5,000 Gold!\r\nIt waits for you in your Presents.",
            Parts.messageObject.Text
        );
        Press(Parts.tomorrowAnimationStart);
        // The preview does not come up in the frame of the tap, so the test waits for its widget
        // before tapping that as well.
        StepUntil(() => Parts.tomorrowAnimation.Active);
        Press(Parts.tomorrowAnimation);
        // The words say how many, as the icon does.
        Assert.Equal("Tomorrow's gift: Stamina Potion ×3.\r\nSee you then!", Parts.messageObject.Text);
        // Skipping must leave the pieces where the full animation would: today's item at the
        // target of its move and the frame around the second cell, which is tomorrow's on day 1.
        Assert.Equal(Parts.nextMoveTarget.AnchoredPosition.X, ((Widget)Parts.toDayItem.Owner).AnchoredPosition.X);
        Assert.True(IsUnder(Parts.nextFrame, Parts.homeCommonItemUIprefab[1]));

        // The blocker keeps the end button out of reach until the balloon is in.
        Assert.True(Parts.dummyButton.Active);
        StepSeconds(0.6f);
        Assert.Equal((true, false, 1f), (Parts.ballon.Active, Parts.dummyButton.Active, Parts.ballon.Color.A));
        Press(Parts.endButton);
        // The sheet needs this time to close; the total dialog is looked for only after it has
        // gone.
        StepSeconds(1.6f);
        Assert.Null(Scenes.Find<LoginBonusContent>());
        var total = Scenes.Find<LoginBonusContentOne>()!;
        Assert.Equal("You have logged in 30 days in all!", total.Caption);
        total.Skip();
        Step();
        // Closing the sheet does not clear the stored bonus data by itself; the end of the last
        // dialog does.
        Assert.Null(VesselManager.loginBonusData);
    }

    [Fact]
    public void Left_alone_the_sheet_plays_through_to_the_end_button()
    {
        Open(Day(2));
        // Two waits still need a tap, the finished greeting and the start of tomorrow's preview.
        // What lies between them has to run out by itself, which is why the test waits for a
        // widget before each press.
        StepUntil(() => Parts.messageSkip.Active);
        Press(Parts.messageSkip);
        StepUntil(() => Parts.tomorrowAnimationStart.Active);
        Assert.True(Parts.kiraEffect.Active);
        Press(Parts.tomorrowAnimationStart);
        StepUntil(() => Parts.endButton.Active);
        // Both skip flags are up although no animation was skipped by a tap, so they also tell
        // that a stage has run to its end.
        Assert.True(Sheet.isTomorrowAnimationSkip && Sheet.isNextSkip);
        Assert.False(Parts.tomorrowAnimation.Active || Parts.dummyButton.Active);
        Assert.Equal(Parts.nextMoveTarget.AnchoredPosition.X, ((Widget)Parts.toDayItem.Owner).AnchoredPosition.X);
    }

    [Fact]
    public void A_late_tap_on_tomorrows_preview_does_not_cover_the_end_button_again()
    {
        Open(Day(1));
        Press(Parts.messagePlaySkip);
        Press(Parts.messageSkip);
        Press(Parts.todayAnimation);
        Press(Parts.tomorrowAnimationStart);
        // The preview is left to finish and gets one more second, so that the tap on it comes when
        // the end button is already free. Had that tap raised the blocker again, the press on the
        // end button would not reach it.
        StepUntil(() => Sheet.isNextSkip);
        StepSeconds(1);
        Press(Parts.tomorrowAnimation);
        Assert.False(Parts.dummyButton.Active);
        Press(Parts.endButton);
        StepSeconds(1.6f);
        Assert.Null(Scenes.Find<LoginBonusContent>());
    }

    [Fact]
    public void Without_a_running_daily_bonus_the_eighth_day_previews_the_gift_box()
    {
        Open(Day(8));
        // The clock moves after the sheet has opened on day 8, so today's bonus is shown as usual
        // while the look-up for the next sheet finds no daily bonus running in 2100.
        TimeScaleUtil.ApiServerTimeSync(new DateTimeOffset(2100, 6, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds());
        Press(Parts.messagePlaySkip);
        Press(Parts.messageSkip);
        Press(Parts.todayAnimation);
        Press(Parts.tomorrowAnimationStart);
        StepUntil(() => Parts.nextSheetAnimation.Active);
        Press(Parts.nextSheetAnimation);
        Press(Parts.tomorrowAnimation);
        // The two sheets have changed places: the old one stands at the hidden position and the
        // next one at zero.
        Assert.Equal(
            (Parts.stampHide.AnchoredPosition.X, 0f),
            (Parts.stampBase.AnchoredPosition.X, Parts.nextBase.AnchoredPosition.X)
        );
        Assert.Empty(Sheet.NextPresents);
        Assert.Equal("Tomorrow's gift: a surprise.\r\nSee you then!", Parts.messageObject.Text);
        Assert.True(Sheet.isAgainDraw);
    }

    [Fact]
    public void The_summary_takes_the_sheets_place_and_hands_back_in_its_stead()
    {
        Open(Day(3));
        // Closing the sheet directly, without its taps, brings up the summary. The data must
        // outlast the sheet, because the summary is the one that ends the chain.
        Sheet.CloseDialog();
        Step();
        Assert.Null(Scenes.Find<LoginBonusContent>());
        var summary = Scenes.Find<LoginBonusContentOne>()!;
        Assert.Equal("Today's login bonus has been sent to your present box.", summary.Caption);
        summary.CloseDialog();
        Step();
        Assert.Null(VesselManager.loginBonusData);
    }

    [Fact]
    public void The_body_grows_from_nothing_and_takes_touches_only_once_grown()
    {
        Open(Day(1));
        // Starting the animation again puts the body back to its beginning, so touches are refused
        // at once and come back when the scale has reached one.
        Sheet.BaseAnimation();
        Assert.False(Parts.BaseObject.TakesTouches);
        StepSeconds(0.4f);
        Assert.Equal((Vector3.One, true), (Parts.BaseObject.LocalScale, Parts.BaseObject.TakesTouches));
    }

    /// <summary>Taps through the hit test, once the tap guard of the last tap has passed.</summary>
    void Press(Widget widget)
    {
        Settle();
        Tap(widget);
    }

    /// <summary>
    /// Climbs from parent to parent until it meets the ancestor, and gives false when a node
    /// without a parent is reached. A node does not count as being under itself.
    /// </summary>
    static bool IsUnder(SceneObject node, SceneObject ancestor) =>
        node.Parent is { } parent && (parent == ancestor || IsUnder(parent, ancestor));
}
