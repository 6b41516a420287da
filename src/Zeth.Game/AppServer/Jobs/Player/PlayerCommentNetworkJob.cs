/*
 * Sends the new profile comment and, once the answer is applied, copies it into the local user
 * data.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Player;

/// <summary>Changes the profile's comment.</summary>
public sealed class PlayerCommentNetworkJob() : NetworkJob(ApiType.Type.ProfileComment)
{
    public string comment = "";

    protected override WireMap Keys => new() { ["comment"] = comment };

    /// <summary>
    /// Stores the field, not anything from the answer, so comment must stay unchanged after
    /// sending.
    /// </summary>
    protected override void Apply(Payload data) => VesselManager.userData.comment = comment;
}
