using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;

namespace Zeth.Server.Quests;

/// <summary>Whether a daily or special chapter is open, by its schedule in the world's time, or by an unlock.</summary>
static class DailySchedule
{
    public static bool IsOpen(Call call, int chapterId) =>
        ChapterUnlock.Running(call, chapterId) is not null
        || call.Table<SpecialQuestScheduleMasterTable>()
            .GetAll()
            .Any(row => row.chapter_id == chapterId && IsOpen(row, call.Calendar.Time(call.Now)));

    /// <summary>A weekday of the mask opens it all day; a fixed period opens it too.</summary>
    public static bool IsOpen(special_quest_scheduleTable row, DateTime now) =>
        IsDay(row.day_of_week, now)
        || (
            row.open_type == 2
            && Period.Time($"{row.start_at} {row.start_time}") is { } start
            && Period.Time($"{row.end_at} {row.end_time}") is { } end
            && start <= now
            && now < end
        );

    public static bool IsDay(int mask, DateTime time) => (mask & (1 << (int)time.DayOfWeek)) != 0;
}
