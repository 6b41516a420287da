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
        Refusal.Unless(HasRoom(call), RC_EQUIPMENT_MAX_OVER_ERROR);
        var piece = new OwnedEquipment { serial_id = LastSerial(call) + 1, equipment_id = equipmentId };
        call.Put(piece);
        return piece;
    }

    /// <summary>Whether the player holds fewer pieces than the profile allows.</summary>
    public static bool HasRoom(Call call, long more = 1) =>
        call.Count<OwnedEquipment>() + more <= call.Profile.max_equipment_num;

    /// <summary>Whether the player holds a piece of that kind.</summary>
    public static bool Holds(Call call, int equipmentId) =>
        call.Db.Query<long>(
            "SELECT COUNT(*) FROM equipment WHERE viewer_id = @viewerId AND equipment_id = @equipmentId",
            new { viewerId = call.ViewerId, equipmentId }
        )[0] > 0;

    /// <summary>
    /// The highest serial id that the player has had, sold pieces included: sold serial ids are never given again, so
    /// that a repeated sale cannot hit a new piece. Both are the last of their table's key.
    /// </summary>
    static int LastSerial(Call call) =>
        call.Db.Query<int>(
            """
            SELECT COALESCE(MAX(last), 0) FROM (
              SELECT MAX(serial_id) AS last FROM equipment WHERE viewer_id = @viewerId
              UNION ALL SELECT MAX(serial_id) FROM equipment_sales WHERE viewer_id = @viewerId
            ) AS lasts
            """,
            new { viewerId = call.ViewerId }
        )[0];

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

    /// <summary>
    /// The equipment ids that a player's champion wears by slot, 0 for an empty one: only its pieces are read, not the
    /// player's whole armoury, as a list of other players reads this for each of them.
    /// </summary>
    public static int[] WornBy(Transaction db, int viewerId, int characterId)
    {
        var ids = new int[SlotCount];
        foreach (
            var piece in db.Where<OwnedEquipment>(
                "viewer_id = @viewerId AND equip_character_id = @characterId AND equip_slot BETWEEN 1 AND @SlotCount",
                new
                {
                    viewerId,
                    characterId,
                    SlotCount,
                }
            )
        )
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
