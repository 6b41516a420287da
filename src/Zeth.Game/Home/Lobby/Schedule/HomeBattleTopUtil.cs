using System.Globalization;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Home.Lobby.Schedule;

/// <summary>Whether a battle mode is open at the server's time, how long an event has left, and where its banners go.</summary>
public static class HomeBattleTopUtil
{
    // Below the mode's panel, across the room above the carousel.
    public static readonly Vector2 TopBannerPosition = new(0, -235);
    public static readonly Vector2 DetailBannerPosition = new(250, 420);
    public static readonly Vector2 BottomBannerPosition = new(134, 53);
    public static readonly Vector2 BottomBannerOnLockPosition = new(174, 53);

    /// <summary>Whole days from which the remaining time reads in days.</summary>
    public const int MinimumRemainDay = 1;

    const int Weekdays = 7;
    const int HoursInMinutes = 2;

    static readonly string[] DateForms = ["yyyy/MM/dd HH:mm:ss", "yyyy/M/d H:m:s", "yyyy-MM-dd HH:mm:ss"];

    /// <summary>A row whose dates do not read counts as open; the period includes both its ends.</summary>
    public static bool IsBattleRoomClose(battle_masterTable battleData) =>
        IsBattleRoomClose(battleData, TimeScaleUtil.GetApiServerTime());

    /// <summary>The same at a given local time of the server's, for the server's own check of an application.</summary>
    public static bool IsBattleRoomClose(battle_masterTable battleData, DateTime now)
    {
        if (
            !TryRead(battleData.start_at, battleData.start_time, out var start)
            || !TryRead(battleData.end_at, battleData.end_time, out var end)
        )
            return false;
        bool closedByWeekday = IsDayOfWeek(battleData.day_of_week, now);
        if (now < start || now > end)
            return true;
        if (battleData.open_type != 0 && (closedByWeekday || battleData.day_of_week == 0))
            return true;
        return IsTimeOpen(start, end, now);
    }

    /// <summary>True when some weekdays are named and today, on the server's clock, is none of them.</summary>
    public static bool IsDayOfWeek(int day_of_week) => IsDayOfWeek(day_of_week, TimeScaleUtil.GetApiServerTime());

    static bool IsDayOfWeek(int day_of_week, DateTime now)
    {
        if (day_of_week == 0)
            return false;
        int today = (int)now.DayOfWeek;
        for (int day = 0; day < Weekdays; day++)
        {
            if ((day_of_week & (1 << day)) != 0 && day == today)
                return false;
        }
        return true;
    }

    /// <summary>True outside the period, whose ends both belong to it.</summary>
    public static bool IsTimeOpen(DateTime startTime, DateTime endTime) =>
        IsTimeOpen(startTime, endTime, TimeScaleUtil.GetApiServerTime());

    static bool IsTimeOpen(DateTime startTime, DateTime endTime, DateTime now) => now < startTime || now > endTime;

    /// <summary>"Ends in" a number of days, hours and minutes, or minutes; empty once the end has come.</summary>
    public static string GetRemainTime(DateTime endTime, string color)
    {
        var now = TimeScaleUtil.GetApiServerTime();
        if (now >= endTime)
            return "";
        var remain = endTime - now;
        if (remain.Days >= MinimumRemainDay)
        {
            // One whole day reads as two, so that the count never claims less than is left.
            int days = remain.Days == 1 ? 2 : remain.Days;
            return MasterDataAccessor.GetMessageText(TextId.BATTLE_REMAIN_DAYS, color, days);
        }
        if (remain.Hours >= HoursInMinutes)
            return MasterDataAccessor.GetMessageText(TextId.BATTLE_REMAIN_HOURS, color, remain.Hours, remain.Minutes);
        int minutes = (int)remain.TotalMinutes;
        return minutes < 2
            ? MasterDataAccessor.GetMessageText(TextId.BATTLE_REMAIN_UNDER_A_MINUTE, color)
            : MasterDataAccessor.GetMessageText(TextId.BATTLE_REMAIN_MINUTES, color, minutes);
    }

    /// <summary>A copy of an event banner under a parent, drawn above its siblings; none when the copy fails.</summary>
    public static Widget? LoadBanner(
        Template? origin,
        Widget parent,
        Vector2 position,
        Action<Widget>? onInitialized = null
    )
    {
        if (origin?.Instantiate(parent) is not Widget copy)
            return null;
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = new(position.X, position.Y, 0);
        copy.MoveToFront();
        onInitialized?.Invoke(copy);
        return copy;
    }

    static bool TryRead(string day, string time, out DateTime value) =>
        DateTime.TryParseExact(
            $"{day} {time}",
            DateForms,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces,
            out value
        );
}
