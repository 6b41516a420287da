/*
 * Drives a chapter cell frame by frame from the server time and the end times in info. End types 0
 * and 2 compare the clock with those end times on every frame, while other types count diff down
 * by a second per refresh. OnFrame first ends a lapsed paid unlock, then closes the cell or
 * rewrites its text through Write. The look and text set switch back to the normal ones at the
 * first refresh after a paid unlock gives way to the open period.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Daily;

// The countdown, refreshed about once a second, and what happens when it reaches its end.
public sealed partial class QuestDailyUnit
{
    /// <summary>The texts of a countdown, by days, hours, minutes and under a minute.</summary>
    readonly record struct Countdown(string dayID, string hourID, string minuteID, string secondsID)
    {
        public static readonly Countdown OpenPeriod = new(
            TextId.QUEST_CONFIRM_CHAPTER_UNLOCK_DAYS,
            TextId.QUEST_CONFIRM_CHAPTER_UNLOCK_HOUR,
            TextId.QUEST_CONFIRM_CHAPTER_UNLOCK_MINUTE,
            TextId.QUEST_CONFIRM_CHAPTER_UNLOCK_LESS_THAN_X_MINUTE
        );

        public static readonly Countdown PaidUnlock = new(
            TextId.QUEST_CONFIRM_STAMINA_NOT_CONSUME_DAYS,
            TextId.QUEST_CONFIRM_STAMINA_NOT_CONSUME_HOUR,
            TextId.QUEST_CONFIRM_STAMINA_NOT_CONSUME_MINUTE,
            TextId.QUEST_CONFIRM_STAMINA_NOT_CONSUME_LESS_THAN_X_MINUTE
        );
    }

    protected override void OnFrame()
    {
        // Seconds until the next text refresh. It starts at 0, so the first frame refreshes at
        // once.
        timeleft -= Clock.Delta;
        var now = TimeScaleUtil.GetApiServerTime();
        EndPaidUnlock(now);
        if (info.endType is not (0 or 2))
        {
            // The cell is hidden once diff has run out, unless a paid unlock still runs.
            if (timeleft <= 0 && diff > TimeSpan.Zero)
            {
                timeleft = 1;
                diff -= pullTimeSpan;
                if (isJewelOpen && now >= info.jewelEndTime)
                    NormalLook();
                Write(diff);
            }
            else if (diff <= TimeSpan.Zero && !info.jewelOpen)
                Owner.Active = false;
            return;
        }

        // Both ends must have passed, so a paid unlock keeps the chapter open beyond its window.
        // This stands before the timeleft check, so closing does not wait for the next refresh.
        if (now > info.endTime && now >= info.jewelEndTime)
        {
            Close(now);
            return;
        }
        if (timeleft > 0)
            return;
        // The paid unlock comes first: while it runs, the text tells its end even if the open
        // period ends sooner or later.
        if (now < info.jewelEndTime)
        {
            timeleft = 1;
            Write(info.jewelEndTime - now);
        }
        else if (now < info.endTime)
        {
            timeleft = 1;
            if (isJewelOpen)
                NormalLook();
            Write(info.endTime - now);
        }
    }

    /// <summary>A paid unlock that has ended no longer makes the chapter's quests free, even while it stays open.</summary>
    void EndPaidUnlock(DateTime now)
    {
        if (info.jewelOpen && now >= info.jewelEndTime)
            info.jewelOpen = false;
    }

    /// <summary>
    /// Runs on each frame while the chapter is past its end. End type 2 removes the cell for good;
    /// the other closes it and may open it again in the same call.
    /// </summary>
    void Close(DateTime now)
    {
        if (info.endType == 2)
        {
            Owner.Destroy();
            return;
        }
        blackScreen.Active = true;
        balloon.Owner.Active = false;
        info.enable = info.jewelOpen = false;
        // The schedule is asked only when the weekday changes, once per new day. If Wednesday and
        // Thursday are both in the mask, the first frame after Wednesday's end reopens the cell
        // until Friday 00:00.
        if (now.DayOfWeek == todayWeek)
            return;
        todayWeek = now.DayOfWeek;
        if (weekCheck?.Invoke(info.dayOfWeek, now) != true)
            return;
        info.endTime = now.Date.AddDays(1);
        blackScreen.Active = false;
        balloon.Owner.Active = true;
        info.enable = true;
    }

    /// <summary>At set-up a time under a minute reads 0; the refreshes that follow say 1.</summary>
    void WriteAtSetUp(TimeSpan remaining)
    {
        if (remaining.TotalDays >= 1 || remaining.Hours >= 1 || remaining.Minutes >= 1)
            Write(remaining);
        else
            eventQuestText.Text = GetMessageText(ids.secondsID, 0);
    }

    /// <summary>
    /// Tells only the largest unit, rounded down: 26 hours read as 1 day and 90 minutes as 1 hour.
    /// With less than a second left the old text stays.
    /// </summary>
    void Write(TimeSpan remaining)
    {
        if ((int)remaining.TotalDays >= 1)
            eventQuestText.Text = GetMessageText(ids.dayID, (int)remaining.TotalDays);
        else if (remaining.Hours >= 1)
            eventQuestText.Text = GetMessageText(ids.hourID, remaining.Hours);
        else if (remaining.Minutes >= 1)
            eventQuestText.Text = GetMessageText(ids.minuteID, remaining.Minutes);
        else if (remaining.Seconds >= 1)
            eventQuestText.Text = GetMessageText(ids.secondsID, 1);
    }
}
