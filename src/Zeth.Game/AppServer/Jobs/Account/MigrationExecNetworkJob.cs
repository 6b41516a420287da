using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Account;

/// <summary>Takes over an account by its code and password.</summary>
public sealed class MigrationExecNetworkJob() : NetworkJob(ApiType.Type.MigrationExec)
{
    public string? migration_code;
    public string? password;

    /// <summary>0 only asks what would happen, 1 carries it out.</summary>
    public int exe;

    protected override WireMap Keys =>
        new()
        {
            ["migration_code"] = migration_code,
            ["password"] = password,
            ["exe"] = exe,
        };
}
