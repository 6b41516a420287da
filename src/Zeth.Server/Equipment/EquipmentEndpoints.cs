/*
 * Changes what a champion wears, toggles the sale protection of pieces and sells them for gold.
 * Equip and Protect change the loaded rows and put them back, while Sell deletes each row and
 * leaves an EquipmentSale in its place. Those sale rows let Repeated recognise a sale that was
 * already made and answer it with the gold it left. Owned does the checking of serial ids for both
 * Protect and Sell before either changes anything.
 */
using Zeth.Game.MasterData.Collection;
using Zeth.Server.Collection;

namespace Zeth.Server.Equipment;

/// <summary>The requests that dress a champion, protect pieces from sale and sell them.</summary>
static class EquipmentEndpoints
{
    [Endpoint(ApiType.Type.EquipmentEquip)]
    static object Equip(Call call)
    {
        int characterId = call["character_id"].Int;
        Refusal.Unless(
            call.Get(new OwnedCharacter { character_id = characterId }) is not null,
            RC_DATA_VALIDATION_ERROR
        );
        int[] serials = call["serial_ids"].Strict.Ints;
        // The list has one entry per slot, in slot order, with 0 for a slot to leave empty; a
        // shorter list is refused rather than filled up.
        Refusal.Unless(serials.Length == OwnedEquipment.SlotCount, RC_PARAM_ERROR);
        var pieces = call.All<OwnedEquipment>().ToDictionary(piece => piece.serial_id);
        var chosen = serials.Where(serial => serial != 0).ToList();
        Refusal.Unless(chosen.Distinct().Count() == chosen.Count, RC_DATA_VALIDATION_ERROR);
        Refusal.Unless(chosen.All(pieces.ContainsKey), RC_DATA_VALIDATION_ERROR);

        List<OwnedEquipment> changed = [];
        // Takes off what the champion wears now but was not chosen. Chosen pieces are left to the
        // next loop, so one that only changes slot is recorded once.
        foreach (var piece in pieces.Values)
            if (piece.equip_character_id == characterId && !chosen.Contains(piece.serial_id))
                Wear(piece, 0, 0, changed);
        // The position gives the slot, counted from 1: serials 12, 0, 7 put piece 12 in slot 1 and
        // piece 7 in slot 3, and slot 2 stays empty.
        foreach (var (index, serial) in serials.Index())
            if (serial != 0)
                Wear(pieces[serial], characterId, index + 1, changed);
        // A piece taken from another champion leaves that champion's slot empty.
        foreach (var piece in changed)
            call.Put(piece);
        return new { user_equipments = changed.ConvertAll(piece => piece.Wire()) };
    }

    [Endpoint(ApiType.Type.EquipmentProtect)]
    static object Protect(Call call)
    {
        var pieces = Owned(call, call["serial_ids"].Strict.Ints);
        foreach (var piece in pieces)
        {
            // Turns 0 into 1 and 1 into 0, so one request can protect some pieces and release
            // others; the answer sorts them by their new state.
            piece.protect = 1 - piece.protect;
            call.Put(piece);
        }
        return new
        {
            protect_serial_ids = pieces.Where(piece => piece.protect == 1).Select(piece => piece.serial_id),
            un_protect_serial_ids = pieces.Where(piece => piece.protect == 0).Select(piece => piece.serial_id),
        };
    }

    /// <summary>All or nothing; the prices are the table's. A sale repeated after a lost answer gets its first answer.</summary>
    [Endpoint(ApiType.Type.EquipmentSell)]
    static object Sell(Call call)
    {
        int[] serials = call["serial_ids"].Strict.Ints;
        // This has to come before Owned, which would refuse the serials of a finished sale because
        // their equipment rows are gone.
        if (Repeated(call, serials) is { } again)
            return new { after_gold = again };
        var pieces = Owned(call, serials);
        Refusal.Unless(pieces.All(piece => piece.protect == 0), RC_EQUIPMENT_SELL_PROTECT_ERROR);
        Refusal.Unless(pieces.All(piece => piece.equip_character_id == 0), RC_EQUIPMENT_SELL_EQUIPED_ERROR);

        var table = call.Table<EquipmentsMasterTable>();
        // A piece whose kind is missing from the table adds 0 to the price. The sum is kept in a
        // long so that the cap at int.MaxValue below works on the true total.
        long price = pieces.Sum(piece => table.Get(piece.equipment_id, out var row) ? (long)row.selling_price : 0);
        var profile = call.Profile;
        profile.gold = (int)Math.Min(int.MaxValue, profile.gold + price);
        foreach (var piece in pieces)
        {
            call.Db.Write(
                "DELETE FROM equipment WHERE viewer_id = @viewer_id AND serial_id = @serial_id",
                new { piece.viewer_id, piece.serial_id }
            );
            // Each piece of the sale stores the same final balance, which is what Repeated
            // compares. The row also keeps the serial id counted in OwnedEquipment.LastSerial
            // after the piece is deleted.
            call.Put(
                new EquipmentSale
                {
                    serial_id = piece.serial_id,
                    after_gold = profile.gold,
                    sold_at = call.Now,
                }
            );
        }
        return new { after_gold = profile.gold };
    }

    /// <summary>The caller's pieces of these serial ids: none missing, none twice, at least one.</summary>
    static List<OwnedEquipment> Owned(Call call, int[] serials)
    {
        Refusal.Unless(serials.Length > 0 && serials.Distinct().Count() == serials.Length, RC_PARAM_ERROR);
        List<OwnedEquipment> pieces = new(serials.Length);
        foreach (int serial in serials)
        {
            var piece = call.Get(new OwnedEquipment { serial_id = serial });
            Refusal.Unless(piece is not null, RC_DATA_VALIDATION_ERROR);
            pieces.Add(piece);
        }
        return pieces;
    }

    /// <summary>The gold after the sale when exactly these pieces went in one sale, else null.</summary>
    static int? Repeated(Call call, int[] serials)
    {
        if (serials.Length == 0)
            return null;
        int? gold = null;
        foreach (int serial in serials)
        {
            // The first sale row is compared with itself and passes; later ones must have left the
            // same gold. One serial without a sale row makes the request a new sale.
            if (
                call.Get(new EquipmentSale { serial_id = serial }) is not { } sale
                || (gold ?? sale.after_gold) != sale.after_gold
            )
                return null;
            gold = sale.after_gold;
        }
        // Guards against a partial match: if three pieces were sold together and only two of them
        // are sent, the count of 3 differs from 2 and the result is null.
        return SaleSize(call, gold!.Value) == serials.Length ? gold : null;
    }

    /// <summary>How many pieces went in the sale that left this much gold.</summary>
    static int SaleSize(Call call, int afterGold) =>
        (int)
            call.Db.Query<long>(
                "SELECT COUNT(*) FROM equipment_sales WHERE viewer_id = @viewerId AND after_gold = @afterGold",
                new { viewerId = call.ViewerId, afterGold }
            )[0];

    static void Wear(OwnedEquipment piece, int characterId, int slot, List<OwnedEquipment> changed)
    {
        // A piece already in its place is skipped, so it is neither written nor listed in the
        // answer.
        if (piece.equip_character_id == characterId && piece.equip_slot == slot)
            return;
        (piece.equip_character_id, piece.equip_slot) = (characterId, slot);
        if (!changed.Contains(piece))
            changed.Add(piece);
    }
}
