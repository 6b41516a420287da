using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Server.Equipment;

/// <summary>A piece of equipment that a player owns, known by its serial id, and who wears it in which slot.</summary>
[Table("equipment")]
sealed class OwnedEquipment : PlayerRow
{
    public const int SlotCount = 3;

    public int serial_id { get; set; }
    public int equipment_id { get; set; }

    /// <summary>0 while nobody wears it.</summary>
    public int equip_character_id { get; set; }

    /// <summary>1 to 3 while worn, else 0.</summary>
    public int equip_slot { get; set; }

    /// <summary>1 keeps it from being sold.</summary>
    public int protect { get; set; }

    /// <summary>Gives a new piece, or refuses when the player holds as many as the profile allows.</summary>
    public static OwnedEquipment Give(Call call, int equipmentId)
    {
        Refusal.Unless(call.Table<EquipmentsMasterTable>().Get(equipmentId, out _), RC_PARAM_ERROR);
        var owned = call.All<OwnedEquipment>();
        Refusal.Unless(owned.Count < call.Profile.max_equipment_num, RC_EQUIPMENT_MAX_OVER_ERROR);
        // Sold serial ids are never given again, so a repeated sale cannot hit a new piece.
        int last = owned
            .Select(row => row.serial_id)
            .Concat(call.All<EquipmentSale>().Select(row => row.serial_id))
            .DefaultIfEmpty(0)
            .Max();
        var piece = new OwnedEquipment { serial_id = last + 1, equipment_id = equipmentId };
        call.Put(piece);
        return piece;
    }

    /// <summary>For a new account, before there is a call: serial ids count from 1.</summary>
    public static void GiveFirst(Transaction db, int viewerId, IReadOnlyList<int> equipmentIds)
    {
        foreach (var (index, id) in equipmentIds.Index())
            db.Put(
                new OwnedEquipment
                {
                    viewer_id = viewerId,
                    serial_id = index + 1,
                    equipment_id = id,
                }
            );
    }

    /// <summary>The equipment ids a character wears by slot, 0 for an empty one.</summary>
    public static int[] WornBy(IEnumerable<OwnedEquipment> pieces, int characterId)
    {
        var ids = new int[SlotCount];
        foreach (var piece in pieces)
            if (piece.equip_character_id == characterId && piece.equip_slot is >= 1 and <= SlotCount)
                ids[piece.equip_slot - 1] = piece.equipment_id;
        return ids;
    }

    /// <summary>As the load sends them: one list per field.</summary>
    public static object Columns(List<OwnedEquipment> pieces) =>
        new
        {
            serial_ids = pieces.ConvertAll(piece => piece.serial_id),
            equipment_ids = pieces.ConvertAll(piece => piece.equipment_id),
            equip_character_ids = pieces.ConvertAll(piece => piece.equip_character_id),
            equip_slots = pieces.ConvertAll(piece => piece.equip_slot),
            protects = pieces.ConvertAll(piece => piece.protect),
        };

    /// <summary>One record, as the equip answer lists the changed ones.</summary>
    public object Wire() =>
        new
        {
            serial_id,
            equipment_id,
            equip_character_id,
            equip_slot,
            protect,
        };
}
