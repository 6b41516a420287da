using Zeth.Game.AppServer.Store.Collection;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The order of owned equipment in the lists: rarer first, then by equipment id, then the newest first.</summary>
public static class EquipmentSortUtil
{
    public static List<VesselEquipmentData.EquipmentData> Sorted(
        IEnumerable<VesselEquipmentData.EquipmentData> pieces
    ) =>
        [
            .. pieces
                .OrderByDescending(piece => GetEquipmentsMaster().Get(piece.equipment_id, out var row) ? row.rarity : 0)
                .ThenBy(piece => piece.equipment_id)
                .ThenByDescending(piece => piece.serial_id),
        ];
}
