using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Quests;

/// <summary>A daily chapter that a player has opened for a while, whatever the day.</summary>
[Table("chapter_unlocks")]
sealed class ChapterUnlock : PlayerRow
{
    public int chapter_id { get; set; }

    /// <summary>Unix time at which it closes again.</summary>
    public long unlock_end_time { get; set; }

    /// <summary>The caller's unlock of the chapter, if it is still running.</summary>
    public static ChapterUnlock? Running(Call call, int chapterId) =>
        call.Get(new ChapterUnlock { chapter_id = chapterId }) is { } unlock && unlock.unlock_end_time >= call.Now
            ? unlock
            : null;
}
