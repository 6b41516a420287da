using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Player;

/// <summary>Changes the player's name, to the form in which the server accepts it.</summary>
public sealed class PlayerRenameNetworkJob() : NetworkJob(ApiType.Type.PlayerRename)
{
    public string name = "";

    // A name longer than the server takes is refused with 205, which the dialog tells in its own words.
    public override bool CanCommonErrorProcessing(ResultCode resultCode) => resultCode != ResultCode.RC_PARAM_ERROR;

    protected override WireMap Keys => new() { ["name"] = name };

    protected override void Apply(Payload data) =>
        VesselManager.userData.name = data["user_name"].Or(VesselManager.userData.name);
}
