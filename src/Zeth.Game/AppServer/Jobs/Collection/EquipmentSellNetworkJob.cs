/*
 * Sends the pieces to sell, then takes the new gold total from the answer and removes the pieces
 * from the local store.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Sells pieces of equipment for gold.</summary>
public sealed class EquipmentSellNetworkJob() : NetworkJob(ApiType.Type.EquipmentSell)
{
    public int character_id;
    public List<int>? serial_ids;

    protected override WireMap Keys =>
        new() { ["character_id"] = UnlessZero(character_id), ["serial_ids"] = UnlessNull(serial_ids) };

    protected override void Apply(Payload data)
    {
        VesselManager.userData.gold = data["after_gold"].Int;
        StoreUpdates.ShowGold(data);
        // The removed ids come from the request; when serial_ids is null, the home scene's sell
        // list is used instead.
        foreach (int serialId in serial_ids ?? VesselManager.vesselHomeSceneParameter.sellEquipList)
            VesselManager.equipmentData.Remove(serialId);
    }
}
