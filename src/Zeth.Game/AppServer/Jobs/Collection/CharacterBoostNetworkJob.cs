/*
 * Sends a character and the items to use on it, then brings the shared store in line with the
 * answer: character, items, balances and the gold on show. What was spent is read from update_list
 * in the answer, not from use_list.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Spends items on a character's experience.</summary>
public sealed class CharacterBoostNetworkJob() : NetworkJob(ApiType.Type.CharacterBoost)
{
    public int character_id;
    public List<WireMap>? use_list;

    protected override WireMap Keys => new() { ["character_id"] = character_id, ["use_list"] = UnlessNull(use_list) };

    protected override void Apply(Payload data)
    {
        StoreUpdates.GrowCharacter(data);
        StoreUpdates.SpendItems(data["update_list"], "id", "num");
        StoreUpdates.SetBalances(data);
        StoreUpdates.ShowGold(data);
    }
}
