/*
 * Sends a sign-in id for linking, passed through Cryptographer.encode first, as the unlink job
 * does, so both send it in the same form.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Account;

/// <summary>Links the account to a social sign-in.</summary>
public sealed class MigrationSocialAccountSaveJob() : NetworkJob(ApiType.Type.MigrationSocialAccountSave)
{
    public string social_id = "";

    protected override WireMap Keys => new() { ["social_id"] = Cryptographer.encode(social_id) };
}
