/*
 * Sends the ids of the presents to take, then stores the new balances, renews the home header and
 * adds what was granted.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Receives presents.</summary>
public sealed class PresentReceiveNetworkJob() : NetworkJob(ApiType.Type.PresentReceive)
{
    public List<int>? present_ids = [];

    protected override WireMap Keys => new() { ["present_ids"] = UnlessNull(present_ids) };

    protected override void Apply(Payload data)
    {
        StoreUpdates.SetBalances(data);
        StoreUpdates.ShowGold(data);
        StoreUpdates.ShowJewels(data);
        // Characters come as bare ids and start at level 1.
        foreach (int id in data["add_character_ids"].Ints)
            StoreUpdates.GrantCharacter(id, level: 1);
        StoreUpdates.AddRewards(data);
    }
}
