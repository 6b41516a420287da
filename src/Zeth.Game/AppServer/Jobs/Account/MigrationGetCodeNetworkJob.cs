using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Account;

/// <summary>Asks for a code with which another device can take over the account.</summary>
public sealed class MigrationGetCodeNetworkJob() : NetworkJob(ApiType.Type.MigrationGetCode)
{
    public string mail_address = "";
    public string password = "";

    protected override WireMap Keys => new() { ["mail_address"] = mail_address, ["password"] = password };
}
