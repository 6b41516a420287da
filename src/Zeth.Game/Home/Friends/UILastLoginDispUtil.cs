using System.Globalization;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>Tells how long ago a player was last seen, by the server's clock.</summary>
public static class UILastLoginDispUtil
{
    const int DaysInAWeek = 7;

    /// <summary>
    /// Within a day the clock fields are compared, not the time between: 10:59 against 11:30 is an hour ago. A text
    /// that is not "yyyy-MM-dd HH:mm:ss" says nothing.
    /// </summary>
    public static string GetLastLogin(string lastLogin, DateTime serverTime)
    {
        if (Parse(lastLogin) is not var (date, hour, minute))
            return "";
        int days = serverTime.Date.Subtract(date.ToDateTime(TimeOnly.MinValue)).Days;
        if (days > DaysInAWeek)
            return GetMessageText(TextId.LOGIN_LAST_OVER_WEEK_AGO);
        if (days >= 1)
            return GetMessageText(TextId.LOGIN_LAST_DAYS_AGO, days);
        if (serverTime.Hour > hour)
            return GetMessageText(TextId.LOGIN_LAST_HOURS_AGO, serverTime.Hour - hour);
        if (serverTime.Minute > minute)
            return GetMessageText(TextId.LOGIN_LAST_MINUTE_AGO, serverTime.Minute - minute);
        return GetMessageText(TextId.LOGIN_LAST_ONE_MINUTE_WITHIN);
    }

    static (DateOnly Date, int Hour, int Minute)? Parse(string text)
    {
        var pieces = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
            return null;
        var clock = pieces[1].Split(':');
        int hour = 0,
            minute = 0;
        bool read =
            DateOnly.TryParseExact(
                pieces[0],
                "yyyy-M-d",
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var date
            )
            && clock.Length >= 2
            && int.TryParse(clock[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out hour)
            && int.TryParse(clock[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out minute);
        return read ? (date, hour, minute) : null;
    }
}
