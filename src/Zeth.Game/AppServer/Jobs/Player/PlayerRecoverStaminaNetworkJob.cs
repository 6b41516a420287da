/*
 * Pays for stamina with jewels or with an item, then brings the local stamina and the balance that
 * was spent up to date. Call UseJewel or DrinkID before sending, as the choice also decides which
 * part of the answer Apply reads.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Player;

/// <summary>Restores stamina, for jewels or for an item.</summary>
public sealed class PlayerRecoverStaminaNetworkJob() : NetworkJob(ApiType.Type.PlayerRecoverStamina)
{
    public bool use_jewel;
    /// <summary>
    /// Ids from 1 up count as an item; -1 and 0 both fail the test in Keys.
    /// </summary>
    public int use_item_id = -1;

    protected override WireMap Keys =>
        new() { ["use_jewel"] = Flag(use_jewel), ["use_item_id"] = When(use_item_id >= 1, use_item_id) };

    public void UseJewel() => use_jewel = true;

    public void DrinkID(int itemId) => use_item_id = itemId;

    protected override void Apply(Payload data)
    {
        StoreUpdates.ReadStamina(VesselManager.userData, data["user_info"]);
        // If both ways were set, the jewel branch wins and the item count is left alone. An item
        // that isn't in the local store is skipped, and a missing item_number keeps the old count.
        if (use_jewel)
            StoreUpdates.ReadJewels(VesselManager.userData, data["user_info"]);
        else if (StoreUpdates.OwnedItem(data["user_item"]["item_id"]) is { } item)
            item.number = data["user_item"]["item_number"].Or(item.number);
    }
}
