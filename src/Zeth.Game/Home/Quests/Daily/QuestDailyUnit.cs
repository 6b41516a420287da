/*
 * Holds the state of one chapter cell, its two balloon looks and its answer to taps.
 * SetQuestDailyInfo must run first: it stores the record, picks the look and text set, and works
 * out the first remaining time, from which the countdown goes on. Taps do not open or unlock
 * anything here; they raise OnQuestDailyEventHandler and the page acts on it. The record in info
 * is shared with the countdown, which changes enable, jewelOpen and endTime as time passes, so a
 * tap follows the present state.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Quests.Daily.QuestDailyContent;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Daily;

/// <summary>
/// One chapter of the daily page. It counts down to the end of its open period or paid unlock, closes or goes when
/// that comes, opens again on a day of its schedule, and turns a tap into its quest list or an offer to unlock it.
/// </summary>
public sealed partial class QuestDailyUnit : Component
{
    static readonly TimeSpan defaultTimeSpan = TimeSpan.Zero;
    static readonly TimeSpan pullTimeSpan = TimeSpan.FromSeconds(1);
    static readonly Vector2 jewel_Open_Balloon_Size = new(615, 90);
    static readonly Vector2 jewel_Open_Text_Size = new(610, 90);
    static readonly Vector2 default_Open_Balloon_Size = new(310, 90);
    static readonly Vector2 default_Open_Text_Size = new(290, 90);

    public delegate void QuestDailyEventHandler(object? sender, QuestDailyEventArgs args);

    public event QuestDailyEventHandler? OnQuestDailyEventHandler;

    public required Widget blackScreen { get; init; }
    public required HomeAnimationItem balloon { get; init; }
    public required Label eventQuestText { get; init; }
    public required Widget messageText { get; init; }
    public required Widget timeText { get; init; }
    public required Label chapterName { get; init; }

    /// <summary>
    /// Asks whether a weekday mask includes a date. Without it, a closed chapter does not open
    /// again by itself.
    /// </summary>
    public Func<int, DateTime, bool>? weekCheck { get; set; }
    public QuestDailyInfo info { get; private set; } = new();

    /// <summary>
    /// The time left as worked out at set-up. Only the end types other than 0 and 2 count it down
    /// afterwards.
    /// </summary>
    TimeSpan diff;
    /// <summary>
    /// The weekday last checked against the schedule, so that a closed chapter is tested once per
    /// day.
    /// </summary>
    DayOfWeek todayWeek;
    Countdown ids = Countdown.OpenPeriod;
    /// <summary>
    /// Tells which look the balloon wears, not whether the quests are free; that is info.jewelOpen.
    /// When an unlock ends, info.jewelOpen falls first and this follows with NormalLook.
    /// </summary>
    bool isJewelOpen;
    float timeleft;
    /// <summary>
    /// Where the text stood before a look moved it. Both looks shift from here, so changing looks
    /// does not add one shift to another.
    /// </summary>
    Vector2 default_Text_Anchored;

    /// <summary>
    /// Expects a fresh cell and one call for it: the handler is added to the event, and the text's
    /// present position is taken as the unshifted one.
    /// </summary>
    public void SetQuestDailyInfo(QuestDailyInfo record, QuestDailyEventHandler handler)
    {
        OnQuestDailyEventHandler += handler;
        info = record;
        chapterName.Text = record.chapterName;
        blackScreen.Active = !record.enable;
        balloon.Owner.Active = record.enable;
        balloon.MoveUpLoop();

        var now = TimeScaleUtil.GetApiServerTime();
        todayWeek = now.DayOfWeek;
        diff = record.endTime - now;
        messageText.Active = timeText.Active = false;
        eventQuestText.Active = true;
        ids = Countdown.OpenPeriod;
        default_Text_Anchored = eventQuestText.AnchoredPosition;
        // A paid unlock that still runs replaces the end of the open period as the time to count
        // to, and takes the wide balloon for its longer text.
        if ((record.jewelEndTime - now).TotalSeconds > 0)
        {
            diff = record.jewelEndTime - now;
            Look(jewel_Open_Balloon_Size, jewel_Open_Text_Size, -205);
            ids = Countdown.PaidUnlock;
            isJewelOpen = true;
        }
        else
        {
            Look(default_Open_Balloon_Size, default_Open_Text_Size, -40);
            isJewelOpen = false;
        }
        // A closed chapter has no time left, so its text is not written; its balloon is already
        // hidden.
        if (diff <= TimeSpan.Zero)
            return;
        // A running paid unlock counts to its own end, whatever the daily window.
        if (record.endType == 1 && !isJewelOpen)
            diff = RemainingTime(now);
        WriteAtSetUp(diff);
    }

    /// <summary>The time left in today's window; a window that runs past midnight counts to its end tomorrow.</summary>
    public TimeSpan RemainingTime(DateTime serverData)
    {
        // A window of 22:00 to 02:00 has its end before its start. At 23:00 it counts over
        // midnight, at 01:00 it gives one hour, and at 12:00 zero. A plain window of 10:00 to
        // 14:00 gives one hour at 13:00 and zero outside; the start belongs to the window and the
        // end does not.
        var (t, s, e) = (serverData.TimeOfDay, info.startSpan, info.endSpan);
        if (e - s < TimeSpan.Zero)
        {
            if (e - t < TimeSpan.Zero)
                return t >= s ? new TimeSpan(23, 59, 59) - t + e : defaultTimeSpan;
            return t < e ? e - t : defaultTimeSpan;
        }
        return s <= t && t < e ? e - t : defaultTimeSpan;
    }

    /// <summary>
    /// An open chapter asks for its quests. A closed one offers an unlock only when cost, payment
    /// type and duration are all above zero; otherwise the tap does nothing.
    /// </summary>
    public void ButtonTap()
    {
        if (info.enable)
            OnQuestDailyEventHandler?.Invoke(this, new(info, questLock: false));
        else if (info.unlockCost > 0 && info.unlockPaymentType > 0 && info.unlockTime > 0)
            ChapterLockClear();
    }

    /// <summary>
    /// Stops before the dialog when the cost check fails. Agreeing only raises the event with
    /// questLock true; the cell stays closed until the page has its answer and rebuilds the list.
    /// </summary>
    public void ChapterLockClear()
    {
        var payment = (PaymentType)info.unlockPaymentType;
        if (!ShopUtil.CheckCost(PaymentType.Jewel, info.unlockCost, 1, 0))
            return;
        string message = GetMessageText(
            TextId.QUEST_CONFIRM_CHAPTER_UNLOCK,
            info.chapterName,
            ShopUtil.GetPaymentName(payment, false),
            info.unlockCost,
            DurationText(info.unlockTime)
        );
        DialogManager.instance.CreateDialog(
            message,
            DialogManager.instance.CloseDialog,
            () => OnQuestDailyEventHandler?.Invoke(this, new(info, questLock: true)),
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );
    }

    /// <summary>Days, hours and minutes, each only when there are any; seconds are not told.</summary>
    public static string DurationText(int seconds)
    {
        // 93600 seconds give one day and two hours. Less than a minute gives an empty text.
        var span = TimeSpan.FromSeconds(seconds);
        List<string> parts = [];
        if ((int)span.TotalDays > 0)
            parts.Add(GetMessageText(TextId.QUEST_DURATION_DAYS, (int)span.TotalDays));
        if (span.Hours > 0)
            parts.Add(GetMessageText(TextId.QUEST_DURATION_HOURS, span.Hours));
        if (span.Minutes > 0)
            parts.Add(GetMessageText(TextId.QUEST_DURATION_MINUTES, span.Minutes));
        return string.Join(" ", parts);
    }

    /// <summary>
    /// The text hangs from the balloon's right end, so a wider balloon needs a larger shift. From
    /// the template's -110, the shift of -205 puts the text's middle 315 from the end of a balloon
    /// 615 wide, and -40 puts it 150 from the end of one 310 wide.
    /// </summary>
    void Look(Vector2 balloonSize, Vector2 textSize, float textShift)
    {
        ((Widget)balloon.Owner).Size = balloonSize;
        eventQuestText.Size = textSize;
        eventQuestText.AnchoredPosition = default_Text_Anchored with { X = default_Text_Anchored.X + textShift };
    }

    /// <summary>
    /// Changes the look and the text set but not the words on show, so its callers write the
    /// remaining time right after it.
    /// </summary>
    void NormalLook()
    {
        isJewelOpen = false;
        messageText.Active = timeText.Active = false;
        eventQuestText.Active = true;
        Look(default_Open_Balloon_Size, default_Open_Text_Size, -40);
        ids = Countdown.OpenPeriod;
    }
}
