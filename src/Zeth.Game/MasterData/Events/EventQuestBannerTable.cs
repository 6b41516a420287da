using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Events;

/// <summary>The banner image of an event chapter.</summary>
[FixedRecord]
public partial struct event_quest_bannerTable
{
    public uint chapter_id;

    [StringSize(256)]
    public string image;
}

/// <summary>The banners of event chapters.</summary>
public sealed class EventQuestBannerTable() : KeyedTable<long, event_quest_bannerTable>("table/event_quest_banner")
{
    protected override long KeyOf(event_quest_bannerTable row) => row.chapter_id;

    /// <summary>Finds the chapter's row and gives its image; empty on a miss.</summary>
    public string GetBannerQuest(int chapterId, ref event_quest_bannerTable result) =>
        Index.First(chapterId, ref result) ? result.image : "";
}
