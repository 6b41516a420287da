using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Asks for the settings of a named environment.</summary>
public sealed class GetEnvSettingsNetworkJob() : NetworkJob(ApiType.Type.GetEnvSettings)
{
    public string? env;

    protected override WireMap Keys => new() { ["env"] = env };
}
