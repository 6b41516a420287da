using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Account;

/// <summary>Removes the link to a social sign-in.</summary>
public sealed class MigrationSocialAccountUnlinkJob() : NetworkJob(ApiType.Type.MigrationSocialAccountUnlink)
{
    public string social_id = "";

    /// <summary>0 only asks what would happen, 1 carries it out.</summary>
    public int exe;

    protected override WireMap Keys => new() { ["social_id"] = Cryptographer.encode(social_id), ["exe"] = exe };
}
