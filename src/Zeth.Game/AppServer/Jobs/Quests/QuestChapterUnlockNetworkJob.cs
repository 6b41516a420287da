using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Quests;

/// <summary>Opens a daily chapter for a limited time, for jewels or gold.</summary>
public sealed class QuestChapterUnlockNetworkJob() : NetworkJob(ApiType.Type.QuestChapterUnlock)
{
    public int chapter_id;

    protected override WireMap Keys => new() { ["chapter_id"] = chapter_id };

    protected override void Apply(Payload data)
    {
        var unlock = data["user_chapter_unlock"];
        if (WireDate.TryRead(unlock["unlock_end_time"], out var end))
            VesselManager.chapterUnlockData.UpdateEndTime(unlock["chapter_id"].Or(chapter_id), end);
        // An unlock is paid in jewels or in gold, so the answer's purse holds both.
        var purse = data["user_info"];
        StoreUpdates.ReadJewels(VesselManager.userData, purse);
        VesselManager.userData.gold = purse["gold"].Or(VesselManager.userData.gold);
        StoreUpdates.ShowJewels(data);
        if (purse["gold"].Exists)
            AppServerHooks.Screens?.ShowGold();
    }
}
