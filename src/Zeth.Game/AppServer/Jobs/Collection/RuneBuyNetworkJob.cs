/*
 * Buys one rune and updates the store without reading the answer: the rune is added and its price
 * deducted here.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Buys a rune at the price in the rune table.</summary>
public sealed class RuneBuyNetworkJob() : NetworkJob(ApiType.Type.RuneBuy)
{
    public int rune_id;

    protected override WireMap Keys => new() { ["rune_id"] = rune_id };

    protected override void Apply(Payload data)
    {
        StoreUpdates.AddRune(rune_id);
        MasterDataAccessor.GetRunesMasterTable().Get(rune_id, out var rune);
        // With 500 gold and a selling_price of 120, 380 remains.
        VesselManager.userData.gold -= rune.selling_price;
    }
}
