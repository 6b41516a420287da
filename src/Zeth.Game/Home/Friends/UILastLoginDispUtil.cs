using System.Globalization;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>Tells how long ago a player was last seen.</summary>
public static class UILastLoginDispUtil
{
    public static string GetLastLogin(string lastLogin, DateTime serverTime)
    {
        if (!DateTime.TryParse(lastLogin.Replace('-', '/'), CultureInfo.InvariantCulture, out var seen))
            return "";
        var ago = serverTime - seen;
        return ago switch
        {
            { TotalDays: >= 7 } => GetMessageText(TextId.LOGIN_LAST_OVER_WEEK_AGO),
            { TotalDays: >= 1 } => GetMessageText(TextId.LOGIN_LAST_DAYS_AGO, (int)ago.TotalDays),
            { TotalHours: >= 1 } => GetMessageText(TextId.LOGIN_LAST_HOURS_AGO, (int)ago.TotalHours),
            { TotalMinutes: >= 1 } => GetMessageText(TextId.LOGIN_LAST_MINUTE_AGO, (int)ago.TotalMinutes),
            _ => GetMessageText(TextId.LOGIN_LAST_ONE_MINUTE_WITHIN),
        };
    }
}
