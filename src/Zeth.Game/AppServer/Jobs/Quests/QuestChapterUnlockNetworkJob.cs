using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Quests;

/// <summary>Opens a daily chapter for a limited time, for jewels.</summary>
public sealed class QuestChapterUnlockNetworkJob() : NetworkJob(ApiType.Type.QuestChapterUnlock)
{
    public int chapter_id;

    protected override WireMap Keys => new() { ["chapter_id"] = chapter_id };

    protected override void Apply(Payload data)
    {
        var unlock = data["user_chapter_unlock"];
        if (WireDate.TryRead(unlock["unlock_end_time"], out var end))
            VesselManager.chapterUnlockData.UpdateEndTime(unlock["chapter_id"].Or(chapter_id), end);
        StoreUpdates.ReadJewels(VesselManager.userData, data["user_info"]);
        StoreUpdates.ShowJewels(data);
    }
}
