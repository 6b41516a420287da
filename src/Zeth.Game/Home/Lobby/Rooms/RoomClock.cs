using System.Globalization;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Home.Lobby.Rooms;

/// <summary>The close countdown that every member of a room shares: it runs from the room's creation.</summary>
public static class RoomClock
{
    /// <summary>How long a room stays open, in seconds.</summary>
    public const int RoomSeconds = 1200;

    /// <summary>
    /// What a member who arrives later has left of the room's time. The server writes the creation as seconds since
    /// 1970 UTC; a date text is read as well. Only the minutes and seconds of the time since the creation count, so a
    /// clock an hour off still shows the room's own countdown.
    /// </summary>
    public static int RemainingSeconds(string? createTime, DateTime now)
    {
        if (CreatedAt(createTime) is not { } created)
            return RoomSeconds;
        var elapsed = now - created;
        return Math.Max(0, RoomSeconds - (elapsed.Minutes * 60 + elapsed.Seconds));
    }

    /// <summary>The creation in the world's time, as the application server's clock is read.</summary>
    static DateTime? CreatedAt(string? createTime)
    {
        if (long.TryParse(createTime, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds))
            return TimeScaleUtil.WorldTime(seconds);
        return DateTime.TryParse(createTime, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var at)
            ? at
            : null;
    }
}
