using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Saves what a character wears.</summary>
public sealed class EquipmentEquipNetworkJob() : NetworkJob(ApiType.Type.EquipmentEquip)
{
    public int character_id;

    /// <summary>One per slot, 0 for an empty one.</summary>
    public List<int>? serial_ids;

    protected override WireMap Keys =>
        new() { ["character_id"] = UnlessZero(character_id), ["serial_ids"] = UnlessNull(serial_ids) };

    protected override void Apply(Payload data) => StoreUpdates.ReplaceEquipment(data["user_equipments"]);
}
