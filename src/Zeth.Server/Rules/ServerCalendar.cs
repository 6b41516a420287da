namespace Zeth.Server.Rules;

/// <summary>
/// The server's calendar: its own time zone says when a day begins, for every daily limit, schedule and date it shows.
/// </summary>
static class ServerCalendar
{
    /// <summary>A moment, in seconds since 1970-01-01 UTC, in the server's own time.</summary>
    public static DateTime Local(long unixTime) => DateTimeOffset.FromUnixTimeSeconds(unixTime).LocalDateTime;

    /// <summary>The calendar day of a moment, as days since 0001-01-01.</summary>
    public static int Day(long unixTime) => DateOnly.FromDateTime(Local(unixTime)).DayNumber;

    /// <summary>The first second of the day of <paramref name="unixTime"/> and the first of the next day.</summary>
    public static (long From, long To) Bounds(long unixTime)
    {
        var day = Local(unixTime).Date;
        return (new DateTimeOffset(day).ToUnixTimeSeconds(), new DateTimeOffset(day.AddDays(1)).ToUnixTimeSeconds());
    }
}
