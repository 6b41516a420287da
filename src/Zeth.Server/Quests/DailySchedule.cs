using Zeth.Game.MasterData.Quests;

namespace Zeth.Server.Quests;

/// <summary>Whether a daily or special chapter is open, by its schedule in the world's time, or by an unlock.</summary>
static class DailySchedule
{
    public static bool IsOpen(Call call, int chapterId) =>
        ChapterUnlock.Running(call, chapterId) is not null
        || call.Table<SpecialQuestScheduleMasterTable>()
            .GetAll()
            .Any(row => row.chapter_id == chapterId && row.IsOpen(call.Calendar.Time(call.Now)));
}
