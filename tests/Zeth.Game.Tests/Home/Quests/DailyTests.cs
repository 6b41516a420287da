/*
 * Tests the daily quests at three levels: the cell with its countdown and balloon, the evaluation
 * of a schedule row against a time, and the page that lists the quests of a chapter. All of them
 * need the master data and a synced server clock, which the constructor sets up. Cell times are
 * given relative to Now, and stepping the frames lets that clock pass them. The page is built from
 * its template and driven by direct calls instead of taps.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Quests.Daily;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.Home.Quests.Daily.QuestDailyContent;

namespace Zeth.Game.Tests.Home.Quests;

public class DailyTests : GameTest
{
    public DailyTests()
    {
        MasterDataAccessor.Init();
        TimeScaleUtil.ApiServerTimeSync(AppServer.ScriptedServer.Time);
    }

    static DateTime Now => TimeScaleUtil.GetApiServerTime();

    QuestDailyUnit Cell(QuestDailyInfo info)
    {
        var cell = DailyTemplates.BuildUnit();
        // The tap callback does nothing, as these tests look only at time and appearance. The step
        // after it gives the cell one frame to update itself.
        cell.SetQuestDailyInfo(info, (_, _) => { });
        Step();
        return cell;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_countdown_stays_inside_its_balloon_in_either_look(bool paidUnlock)
    {
        var info = new QuestDailyInfo
        {
            enable = true,
            jewelOpen = paidUnlock,
            jewelEndTime = paidUnlock ? Now.AddMinutes(59) : Now,
            endTime = Now.AddHours(5),
            endType = 0,
        };
        var cell = DailyTemplates.BuildUnit();
        // The canvas gives the cell a place on the screen; the test compares screen rectangles, so
        // the cell has to be laid out under it.
        _ = new Canvas { (Widget)cell.Owner };
        cell.SetQuestDailyInfo(info, (_, _) => { });
        Step();

        var balloon = ((Widget)cell.balloon.Owner).ScreenRect;
        var text = cell.eventQuestText;
        Assert.NotEqual("", text.Text);
        // Turns the width of the text from its own units into screen units and halves it. A
        // preferred width of 80 in a box 100 wide that is drawn 50 wide gives 80 × 50 / 100 / 2 =
        // 20.
        float half = text.PreferredWidth * text.ScreenRect.Width / text.Width / 2;
        float middle = text.ScreenRect.Center.X;
        Assert.InRange(middle - half, balloon.X, balloon.Max.X);
        Assert.InRange(middle + half, balloon.X, balloon.Max.X);
        // Staying inside is not enough: the middle of the text may be off the middle of the
        // balloon by a twentieth of its width at most.
        Assert.InRange(middle - balloon.Center.X, -0.05f * balloon.Width, 0.05f * balloon.Width);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_paid_unlock_frees_the_quests_until_its_end_even_outside_the_window(int endType)
    {
        var info = new QuestDailyInfo
        {
            enable = true,
            jewelOpen = true,
            jewelEndTime = Now.AddSeconds(3),
            endTime = Now.AddHours(1),
            endType = endType,
            // A window that has already closed today.
            startSpan = TimeSpan.Zero,
            endSpan = TimeSpan.FromSeconds(1),
        };
        var cell = Cell(info);
        // One second in, the unlock of three seconds still runs. After three more its end has
        // passed, and the cell itself must have cleared jewelOpen on the info it was given.
        StepSeconds(1);
        Assert.True((info.jewelOpen, cell.Owner.Active) == (true, true), "while it runs");
        StepSeconds(3);
        Assert.False(info.jewelOpen);
    }

    /// <summary>
    /// The window from 22:00 to 02:00 spans midnight. At 23:00 the time left is 02:59:59, a second
    /// short of three hours, as the day is counted to 23:59:59; at 01:00 it is the full hour. At
    /// 03:00 the window is closed and nothing is left.
    /// </summary>
    [Theory]
    [InlineData("22:00:00", "02:00:00", "23:00:00", "02:59:59")]
    [InlineData("22:00:00", "02:00:00", "01:00:00", "01:00:00")]
    [InlineData("22:00:00", "02:00:00", "03:00:00", "00:00:00")]
    [InlineData("09:00:00", "18:00:00", "12:00:00", "06:00:00")]
    public void The_daily_window_counts_past_midnight(string start, string end, string at, string left)
    {
        var cell = Cell(new() { startSpan = TimeSpan.Parse(start), endSpan = TimeSpan.Parse(end) });
        Assert.Equal(TimeSpan.Parse(left), cell.RemainingTime(DateTime.Today + TimeSpan.Parse(at)));
    }

    /// <summary>
    /// 93780 seconds are 86400 + 7200 + 180, so one day, two hours and three minutes. Units that
    /// come to zero are left out, and seconds are dropped: 172830 is two days and 30 seconds and
    /// reads 2 d, while 30 alone gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(86400, "1 d")]
    [InlineData(5400, "1 h 30 min")]
    [InlineData(93780, "1 d 2 h 3 min")]
    [InlineData(172830, "2 d")]
    [InlineData(30, "")]
    public void An_unlock_tells_its_length_without_seconds(int seconds, string text) =>
        Assert.Equal(text, QuestDailyUnit.DurationText(seconds));

    [Fact]
    public void The_schedule_opens_on_its_days_and_for_a_running_unlock()
    {
        // The days are a bit mask with Sunday as bit 0, so a Wednesday is 1 << 3 = 8. Taking the
        // bit from Now keeps the test true on whatever day the server clock stands.
        var row = new special_quest_scheduleTable
        {
            chapter_id = 2000,
            open_type = 1,
            day_of_week = 1 << (int)Now.DayOfWeek,
        };
        Assert.True(Evaluate(row, Now)!.enable);
        // A row that opens by weekday closes at the next midnight.
        Assert.Equal(Now.Date.AddDays(1), Evaluate(row, Now)!.endTime);
        row.day_of_week = 0;
        Assert.False(Evaluate(row, Now)!.enable);
        // The mask is still 0 from above, so it is the stored unlock alone that opens the chapter
        // now.
        VesselManager.chapterUnlockData.UpdateEndTime(2000, Now.AddHours(1));
        Assert.True(Evaluate(row, Now) is { enable: true, jewelOpen: true });
    }

    // The fixed period of a schedule holds its start and not its end; a period that does not read opens nothing.
    [Theory]
    [InlineData("2027/01/10", "2027/01/10 00:00:00", true)]
    [InlineData("2027/01/10", "2027/01/12 23:59:59", true)]
    [InlineData("2027/01/10", "2027/01/13 00:00:00", false)]
    [InlineData("2027/01/10", "2027/01/09 23:59:59", false)]
    [InlineData("2027/1/10", "2027/01/11 00:00:00", false)]
    public void A_fixed_schedule_opens_from_its_start_until_its_end(string startDay, string at, bool open)
    {
        var row = new special_quest_scheduleTable
        {
            chapter_id = 2000,
            open_type = 2,
            start_at = startDay,
            start_time = "00:00:00",
            end_at = "2027/01/13",
            end_time = "00:00:00",
        };
        var now = Period.Time(at)!.Value;
        var info = Evaluate(row, now)!;
        // The evaluation and the row's own IsOpen must agree on every case.
        Assert.Equal((open, open), (info.enable, row.IsOpen(now)));
        // A period that was read gives its end, 13 January, even while it is closed. The start
        // 2027/1/10 lacks its leading zero and is not read, so FixedPeriod is null and the end is
        // the time asked about.
        Assert.Equal(row.FixedPeriod is null ? now : new DateTime(2027, 1, 13), info.endTime);
    }

    [Fact]
    public void A_chapter_of_more_than_ten_released_quests_shows_every_one_and_goes_back_to_the_chapters()
    {
        // Twelve quests of the daily chapter, the first eleven cleared: all twelve are released.
        const int Count = 12;
        var quests = Enumerable.Range(1, Count).Select(k => 20100 + k).ToList();
        // Replaces the quest table by a small one of ids 20101 to 20112, all in chapter 2000. The
        // first line names the columns.
        MasterDataAccessor
            .GetQuestsMasterTable()
            .LoadByte(
                "quest_id,chapter_id,quest_name,use_stamina\n"
                    + string.Join("\n", quests.Select(id => $"{id},2000,Trial {id - 20100},5"))
            );
        // The last quest, 20112, is left without a status: it is released by the clearing of the
        // one before it, and so is the newest.
        foreach (int id in quests.SkipLast(1))
            VesselManager.userQuestStatusData.Set(
                id,
                new() { quest_id = id, status = VesselUserQuestStatusData.STATUS_CLEAR }
            );
        var page = DailyTemplates.BuildPage();
        _ = new Canvas { (Widget)page.Owner };
        Step();

        page.EventTapCallBack(2000, isFree: false);
        StepSeconds(3);
        // A cell at full scale counts as shown. The ids are put in order before the comparison,
        // because the order of goList is not what is tested here.
        var shown = page.goList.Where(cell => cell.Owner.LocalScale == Vector3.One).ToList();
        Assert.Equal(quests, shown.Select(cell => cell.questId).Order());
        // The newest stands on top.
        var top = shown.MaxBy(cell => ((Widget)cell.Owner).AnchoredPosition.Y)!;
        Assert.Equal(quests[^1], top.questId);

        page.BackButton();
        // The list of twelve takes its time to leave, so the test waits long enough for the
        // chapter list to be back.
        StepSeconds(15);
        Assert.False(page.isQuestListDraw);
        Assert.True(page.ScrollRectQuest.Active);
    }
}
