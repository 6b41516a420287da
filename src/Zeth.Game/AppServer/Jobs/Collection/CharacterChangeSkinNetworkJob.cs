/*
 * Sends a character id with a skin id; this class does not write the new skin to the local store
 * itself.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Changes the skin that a character wears.</summary>
public sealed class CharacterChangeSkinNetworkJob() : NetworkJob(ApiType.Type.CharacterChangeSkinCharacter)
{
    public int character_id;
    public int skin_id;

    protected override WireMap Keys => new() { ["character_id"] = character_id, ["skin_id"] = skin_id };
}
