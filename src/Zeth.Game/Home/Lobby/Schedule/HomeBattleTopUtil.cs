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

    const int HoursInMinutes = 2;

    /// <summary>Whether the mode is closed now, by the server's clock.</summary>
    public static bool IsBattleRoomClose(battle_masterTable battleData) =>
        BattleSchedule.IsClosed(battleData, TimeScaleUtil.GetApiServerTime());

    /// <summary>True when some weekdays are named and today, on the server's clock, is none of them.</summary>
    public static bool IsDayOfWeek(int day_of_week) =>
        BattleSchedule.IsClosedOnWeekday(day_of_week, TimeScaleUtil.GetApiServerTime());

    /// <summary>True outside the period, whose ends both belong to it.</summary>
    public static bool IsTimeOpen(DateTime startTime, DateTime endTime) =>
        BattleSchedule.IsOutside(startTime, endTime, TimeScaleUtil.GetApiServerTime());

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
}
