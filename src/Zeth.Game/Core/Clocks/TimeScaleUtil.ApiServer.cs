using System.Globalization;

namespace Zeth.Game.Core.Clocks;

public static partial class TimeScaleUtil
{
    /// <summary>How tables and responses write a date. It has no zone and is compared with local time.</summary>
    public const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    static DateTime serverTime;
    static float rcvAppDate;

    /// <summary>Sets the application server's clock, from seconds since 1970 UTC.</summary>
    public static void ApiServerTimeSync(long servertime)
    {
        serverTime = DateTime.UnixEpoch.AddSeconds(servertime).ToLocalTime();
        rcvAppDate = Clock.RealTime;
    }

    /// <summary>The application server's time now, in the local zone.</summary>
    public static DateTime GetApiServerTime() => serverTime.AddSeconds(Clock.RealTime - rcvAppDate);

    public static DateTime StrToDateTime(string date) => StrToDateTimeFormat(DateFormat, date);

    public static DateTime StrToDateTimeFormat(string format, string date) =>
        DateTime.ParseExact(date, format, CultureInfo.InvariantCulture);

    /// <summary>Whether the server's calendar day is later than that of the player's last login.</summary>
    public static bool IsDayChanged(DateTime lastLogin) => GetApiServerTime().Date > lastLogin.Date;

    static void ResetApiClock() => (serverTime, rcvAppDate) = (default, 0);
}
