using System.Globalization;

namespace Zeth.Game.MasterData.Stages;

/// <summary>
/// When a battle mode's row lets it be played, at a moment of the server's own time: both the game's lobby and the
/// server's check of an application read it.
/// </summary>
public static class BattleSchedule
{
    const int Weekdays = 7;

    static readonly string[] DateForms = ["yyyy/MM/dd HH:mm:ss", "yyyy/M/d H:m:s", "yyyy-MM-dd HH:mm:ss"];

    /// <summary>A row whose dates do not read counts as open; the period includes both its ends.</summary>
    public static bool IsClosed(battle_masterTable battleData, DateTime now)
    {
        if (
            !TryRead(battleData.start_at, battleData.start_time, out var start)
            || !TryRead(battleData.end_at, battleData.end_time, out var end)
        )
            return false;
        bool closedByWeekday = IsClosedOnWeekday(battleData.day_of_week, now);
        if (now < start || now > end)
            return true;
        if (battleData.open_type != 0 && (closedByWeekday || battleData.day_of_week == 0))
            return true;
        return IsOutside(start, end, now);
    }

    /// <summary>True when some weekdays are named and the day of <paramref name="now"/> is none of them.</summary>
    public static bool IsClosedOnWeekday(int day_of_week, DateTime now)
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
    public static bool IsOutside(DateTime startTime, DateTime endTime, DateTime now) =>
        now < startTime || now > endTime;

    static bool TryRead(string day, string time, out DateTime value) =>
        DateTime.TryParseExact(
            $"{day} {time}",
            DateForms,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces,
            out value
        );
}
