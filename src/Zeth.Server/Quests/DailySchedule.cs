using Zeth.Game.MasterData.Quests;
using Zeth.Server.Rules;

namespace Zeth.Server.Quests;

/// <summary>Whether a daily or special chapter is open, by its schedule in the server's own time, or by an unlock.</summary>
static class DailySchedule
{
    public static DateTime LocalTime(long unixTime) => ServerCalendar.Local(unixTime);

    public static bool IsOpen(Call call, int chapterId) =>
        ChapterUnlock.Running(call, chapterId) is not null
        || call.Table<SpecialQuestScheduleMasterTable>()
            .GetAll()
            .Any(row => row.chapter_id == chapterId && IsOpen(row, ServerCalendar.Local(call.Now)));

    /// <summary>A weekday of the mask opens it all day; a fixed period opens it too.</summary>
    public static bool IsOpen(special_quest_scheduleTable row, DateTime now) =>
        IsDay(row.day_of_week, now)
        || (row.open_type == 2 && Read(row.start_at, row.start_time) <= now && now < Read(row.end_at, row.end_time));

    public static bool IsDay(int mask, DateTime time) => (mask & (1 << (int)time.DayOfWeek)) != 0;

    static DateTime Read(string date, string time) =>
        DateTime.TryParse($"{date} {time}", System.Globalization.CultureInfo.InvariantCulture, out var moment)
            ? moment
            : DateTime.MinValue;
}
