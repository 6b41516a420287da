/*
 * Asks for a change of protection on some pieces, then follows the two id lists in the answer, not
 * the ids sent. Ids missing from the equipment store are skipped.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Switches the protection of pieces from sale on or off.</summary>
public sealed class EquipmentProtectNetworkJob() : NetworkJob(ApiType.Type.EquipmentProtect)
{
    public List<int>? serial_ids;

    protected override WireMap Keys => new() { ["serial_ids"] = UnlessNull(serial_ids) };

    protected override void Apply(Payload data)
    {
        foreach (int serialId in data["protect_serial_ids"].Ints)
        {
            VesselManager.equipmentData.Get(serialId)?.protect = 1;
            // EquipmentSellNetworkJob can fall back on this list, so a protected piece must leave
            // it.
            VesselManager.vesselHomeSceneParameter.sellEquipList.Remove(serialId);
        }
        foreach (int serialId in data["un_protect_serial_ids"].Ints)
            VesselManager.equipmentData.Get(serialId)?.protect = 0;
    }
}
