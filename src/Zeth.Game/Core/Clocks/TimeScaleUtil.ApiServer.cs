using System.Globalization;

namespace Zeth.Game.Core.Clocks;

public static partial class TimeScaleUtil
{
    /// <summary>How tables and responses write a date. It has no zone and is a time of the world's zone.</summary>
    public const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    static DateTime serverUtc;
    static float rcvAppDate;

    /// <summary>
    /// The zone of the world's calendar, in which its days begin and its tables and responses write their dates,
    /// whatever zone this machine is set to. The load tells it; until then it is the zone that a new world has.
    /// </summary>
    public static TimeZoneInfo WorldZone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>Sets the application server's clock, from seconds since 1970 UTC.</summary>
    public static void ApiServerTimeSync(long servertime)
    {
        serverUtc = DateTime.UnixEpoch.AddSeconds(servertime);
        rcvAppDate = Clock.RealTime;
    }

    /// <summary>The application server's time now, as the world's clocks show it.</summary>
    public static DateTime GetApiServerTime() => WorldTime(GetApiServerUtc());

    /// <summary>The application server's time now, in UTC, for counting seconds since 1970.</summary>
    public static DateTime GetApiServerUtc() =>
        DateTime.SpecifyKind(serverUtc.AddSeconds(Clock.RealTime - rcvAppDate), DateTimeKind.Utc);

    /// <summary>A moment in UTC as the world's clocks show it.</summary>
    public static DateTime WorldTime(DateTime utc) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), WorldZone),
            DateTimeKind.Unspecified
        );

    /// <summary>Seconds since 1970 UTC as the world's clocks show them.</summary>
    public static DateTime WorldTime(long unixSeconds) => WorldTime(DateTime.UnixEpoch.AddSeconds(unixSeconds));

    public static DateTime StrToDateTime(string date) => StrToDateTimeFormat(DateFormat, date);

    public static DateTime StrToDateTimeFormat(string format, string date) =>
        DateTime.ParseExact(date, format, CultureInfo.InvariantCulture);

    /// <summary>Whether the world's calendar day is later than that of the player's last login.</summary>
    public static bool IsDayChanged(DateTime lastLogin) => GetApiServerTime().Date > lastLogin.Date;

    static void ResetApiClock() => (serverUtc, rcvAppDate, WorldZone) = (default, 0, TimeZoneInfo.Utc);
}
