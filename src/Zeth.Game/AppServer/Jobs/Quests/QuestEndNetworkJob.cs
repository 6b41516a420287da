using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Quests;

/// <summary>Reports a victory and takes its growth and rewards.</summary>
public sealed class QuestEndNetworkJob() : NetworkJob(ApiType.Type.QuestEnd)
{
    public int quest_id;

    /// <summary>The stage objects with a drop that were defeated.</summary>
    public List<int> defeat_ids = [];

    protected override WireMap Keys => new() { ["quest_id"] = quest_id, ["defeat_ids"] = defeat_ids };

    protected override void Apply(Payload data)
    {
        VesselManager.userData.max_friend = data["max_friend"].Or(VesselManager.userData.max_friend);
        foreach (var growth in data["grow_characters"].Items)
            StoreUpdates.GrowCharacter(growth);
        foreach (int id in data["add_character_ids"].Ints)
        {
            var entry = data["add_character_levels"].Items.LastOrDefault(entry => entry["character_id"].Or(0) == id);
            StoreUpdates.GrantCharacter(id, entry["level"].Or(1));
        }
        StoreUpdates.AddRewards(data);
        // First-clear jewels are held from here on, and the header shows them; the gold is the result page's to
        // count up from its old total.
        var user = VesselManager.userData;
        user.jewel = data["after_jewel"].Or(user.jewel);
        user.free_jewel = data["after_free_jewel"].Or(user.free_jewel);
        StoreUpdates.ShowJewels(data);
    }
}
