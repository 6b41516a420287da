using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Buys a product of the gold shop.</summary>
public sealed class GoldShopBuyProductNetworkJob() : NetworkJob(ApiType.Type.GoldShopBuyProduct)
{
    public int product_id;

    /// <summary>1 pays with the product's ticket instead of its price.</summary>
    public int use_item;

    protected override WireMap Keys => new() { ["product_id"] = product_id, ["use_item"] = use_item };

    protected override void Apply(Payload data)
    {
        StoreUpdates.SetBalances(data);
        StoreUpdates.SetItem(data["ticket_type"], data["after_ticket"]);
        if (data["get_character"].Exists)
            StoreUpdates.AddCharacter(StoreUpdates.ReadCharacter(data["get_character"].Strict));
        if (data["get_rune"].Exists)
            StoreUpdates.AddRune(data["get_rune"].Int);
        foreach (var piece in data["get_equipment"].Items)
            StoreUpdates.AddEquipment(piece["serial_id"], piece["id"]);
        if (data["get_skin"] is { Exists: true } skin)
            VesselManager.userSkinData.Set(
                new() { character_id = skin["character_id"].Int, skin_id = skin["skin_id"].Int }
            );
    }
}
