/*
 * Keeps one unlock record per chapter, keyed by chapter id. Nothing here compares the end time
 * with a clock, so a lapsed record is still returned until Remove is called.
 */
namespace Zeth.Game.AppServer.Store.Quests;

/// <summary>The chapters that the player has unlocked for a limited time.</summary>
public sealed class VesselChapterUnlockData
{
    readonly Dictionary<int, ChapterUnlockData> chapters = [];

    public ChapterUnlockData? Get(int chapter_id) => chapters.GetValueOrDefault(chapter_id);

    public List<ChapterUnlockData> GetAll() => [.. chapters.Values];

    public void Set(int chapter_id, ChapterUnlockData record) => chapters[chapter_id] = record;

    /// <summary>
    /// Changes a stored record in place, so holders of it see the new end time; an unknown chapter
    /// gets a new record.
    /// </summary>
    public void UpdateEndTime(int chapter_id, DateTime endTime)
    {
        var record = Get(chapter_id) ?? new() { chapter_id = chapter_id };
        record.unlock_end_time = endTime;
        Set(chapter_id, record);
    }

    public void Remove(int chapter_id) => chapters.Remove(chapter_id);

    public sealed class ChapterUnlockData
    {
        public int chapter_id;
        public DateTime unlock_end_time;
    }
}
