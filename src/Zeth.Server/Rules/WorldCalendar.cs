namespace Zeth.Server.Rules;

/// <summary>
/// The world's calendar: the one time zone, given by the rules, in which every server of the world begins its days,
/// reads the tables' dates and writes the dates it sends, whatever zone its machine is set to.
/// </summary>
sealed class WorldCalendar(TimeZoneInfo zone)
{
    public WorldCalendar(string zoneId)
        : this(TimeZoneInfo.FindSystemTimeZoneById(zoneId)) { }

    public TimeZoneInfo Zone => zone;

    /// <summary>A moment, in seconds since 1970-01-01 UTC, as the world's clocks show it.</summary>
    public DateTime Time(long unixTime) => Time(DateTimeOffset.FromUnixTimeSeconds(unixTime));

    public DateTime Time(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, zone).DateTime;

    /// <summary>A moment written as the world's clocks show it, in one of the forms that the game reads.</summary>
    public string Text(long unixTime, string format) =>
        Time(unixTime).ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The world's calendar day of a moment, as days since 0001-01-01.</summary>
    public int Day(long unixTime) => DateOnly.FromDateTime(Time(unixTime)).DayNumber;

    /// <summary>The first second of the day of <paramref name="unixTime"/> and the first of the next day.</summary>
    public (long From, long To) Bounds(long unixTime)
    {
        var day = Time(unixTime).Date;
        return (UnixTime(day), UnixTime(day.AddDays(1)));
    }

    /// <summary>
    /// A time that the world's clocks show, such as a table's date, in seconds since 1970-01-01 UTC. A time that they
    /// show twice, as a summer's end turns them back, is its first showing; one that they skip, as a summer's start
    /// turns them on, is the moment they skip from, so a day that begins in the skip begins where it is turned on.
    /// </summary>
    public long UnixTime(DateTime worldTime)
    {
        var time = DateTime.SpecifyKind(worldTime, DateTimeKind.Unspecified);
        var offset =
            zone.IsAmbiguousTime(time) ? zone.GetAmbiguousTimeOffsets(time).Max()
            : zone.IsInvalidTime(time) ? zone.GetUtcOffset(time.AddDays(-1))
            : zone.GetUtcOffset(time);
        return new DateTimeOffset(time, offset).ToUnixTimeSeconds();
    }
}
