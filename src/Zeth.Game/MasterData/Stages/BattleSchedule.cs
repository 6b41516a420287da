namespace Zeth.Game.MasterData.Stages;

/// <summary>
/// When a battle mode's row lets it be played, at a moment of the server's own time: both the game's lobby and the
/// server's check of an application read it.
/// </summary>
public static class BattleSchedule
{
    /// <summary>A row whose dates do not read counts as open; the period includes both its ends.</summary>
    public static bool IsClosed(battle_masterTable battleData, DateTime now)
    {
        if (OpenPeriod(battleData) is not (var start, var end))
            return false;
        bool closedByWeekday = IsClosedOnWeekday(battleData.day_of_week, now);
        if (now < start || now > end)
            return true;
        if (battleData.open_type != 0 && (closedByWeekday || battleData.day_of_week == 0))
            return true;
        return IsOutside(start, end, now);
    }

    /// <summary>From the row's start to its end, or none when a date does not read.</summary>
    public static Period? OpenPeriod(battle_masterTable battleData) =>
        Period.Of(battleData.start_at, battleData.start_time, battleData.end_at, battleData.end_time);

    /// <summary>True when some weekdays are named and the day of <paramref name="now"/> is none of them.</summary>
    public static bool IsClosedOnWeekday(int day_of_week, DateTime now) =>
        day_of_week != 0 && !Weekdays.Includes(day_of_week, now);

    /// <summary>True outside the period, whose ends both belong to it.</summary>
    public static bool IsOutside(DateTime startTime, DateTime endTime, DateTime now) =>
        now < startTime || now > endTime;
}
