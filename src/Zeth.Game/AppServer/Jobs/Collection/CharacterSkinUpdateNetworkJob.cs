using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Reports that the player has seen a character's skins.</summary>
public sealed class CharacterSkinUpdateNetworkJob() : NetworkJob(ApiType.Type.CharacterSkinUpdate)
{
    public int character_id;

    protected override WireMap Keys => new() { ["character_id"] = character_id };
}
