/*
 * Sends the character and the step asked for, then copies the resulting level, experience and
 * limit from the answer into the store, followed by items, balances and gold.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Breaks a character's level limit.</summary>
public sealed class CharacterExceedNetworkJob() : NetworkJob(ApiType.Type.CharacterExceed)
{
    public int character_id;
    public int exceed_step;

    protected override WireMap Keys => new() { ["character_id"] = character_id, ["exceed_step"] = exceed_step };

    protected override void Apply(Payload data)
    {
        var after = data["user_character"];
        // Without a matching owned character only this block is skipped; items and balances are
        // still updated. Each current value is passed as the fallback for its field.
        if (StoreUpdates.OwnedCharacter(after["character_id"]) is { } character)
        {
            character.level = after["level"].Or(character.level);
            character.exp = after["exp"].Or(character.exp);
            character.limit_break = after["limit_break"].Or(character.limit_break);
        }
        StoreUpdates.SpendItems(data["user_items"], "item_id", "number");
        StoreUpdates.SetBalances(data);
        StoreUpdates.ShowGold(data);
    }
}
