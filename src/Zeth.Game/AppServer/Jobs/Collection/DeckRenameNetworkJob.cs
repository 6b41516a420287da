using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Renames a deck.</summary>
public sealed class DeckRenameNetworkJob() : NetworkJob(ApiType.Type.DeckRename)
{
    public int deck_id;
    public string deck_name = "";

    // A name longer than the server takes is refused with 205, which the dialog tells in its own words.
    public override bool CanCommonErrorProcessing(ResultCode resultCode) => resultCode != ResultCode.RC_PARAM_ERROR;

    protected override WireMap Keys => new() { ["deck_id"] = deck_id, ["deck_name"] = deck_name };

    protected override void Apply(Payload data)
    {
        if (VesselManager.deckData.dictionary.TryGetValue(data["deck_id"].Int, out var deck))
            deck.name = data["name"].Text;
    }
}
