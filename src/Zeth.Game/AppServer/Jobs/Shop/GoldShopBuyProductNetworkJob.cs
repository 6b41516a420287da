using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Buys a product of the gold shop.</summary>
public sealed class GoldShopBuyProductNetworkJob() : NetworkJob(ApiType.Type.GoldShopBuyProduct)
{
    public int product_id;

    /// <summary>1 pays with the product's ticket instead of its price.</summary>
    public int use_item;

    protected override WireMap Keys => new() { ["product_id"] = product_id, ["use_item"] = use_item };

    /// <summary>A bought character, with the stats of its level, wearing its default look.</summary>
    public static VesselCharacterData.CharacterData GetCharacterDateSet(Payload character) =>
        StoreUpdates.ReadCharacter(character.Strict);

    protected override void Apply(Payload data)
    {
        // Everything is read before anything is stored, so that a malformed part leaves the whole store as it was.
        var (ticket, tickets) = (data["ticket_type"], data["after_ticket"]);
        (int Id, int Count)? ticketCount = ticket.Exists && tickets.Exists ? (ticket.Int, tickets.Int) : null;
        var character = data["get_character"].Exists ? GetCharacterDateSet(data["get_character"]) : null;
        int? rune = data["get_rune"].Exists ? data["get_rune"].Int : null;
        List<(int Serial, int Id)> pieces =
        [
            .. data["get_equipment"]
                .Items.Where(piece => piece["serial_id"].Exists && piece["id"].Exists)
                .Select(piece => (piece["serial_id"].Int, piece["id"].Int)),
        ];
        var skin = data["get_skin"] is { Exists: true } bought
            ? new VesselUserSkinData.CharacterSkinData
            {
                character_id = bought["character_id"].Int,
                skin_id = bought["skin_id"].Int,
            }
            : null;

        StoreUpdates.SetBalances(data);
        if (ticketCount is var (id, count))
            StoreUpdates.SetItem(id, count);
        if (character is not null)
            StoreUpdates.AddCharacter(character);
        if (rune is int runeId)
            StoreUpdates.AddRune(runeId);
        foreach (var (serial, equipmentId) in pieces)
            VesselManager.equipmentData.Set(serial, new() { serial_id = serial, equipment_id = equipmentId });
        if (skin is not null)
            VesselManager.userSkinData.Set(skin);
    }
}
