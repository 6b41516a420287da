using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Player;

/// <summary>Changes the player's name, to the form in which the server accepts it.</summary>
public sealed class PlayerRenameNetworkJob() : NetworkJob(ApiType.Type.PlayerRename)
{
    public string name = "";

    protected override WireMap Keys => new() { ["name"] = name };

    protected override void Apply(Payload data) =>
        VesselManager.userData.name = data["user_name"].Or(VesselManager.userData.name);
}
