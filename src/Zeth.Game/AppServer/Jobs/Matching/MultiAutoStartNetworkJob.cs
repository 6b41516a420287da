using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Reports that the time to pick has run out.</summary>
public sealed class MultiAutoStartNetworkJob() : NetworkJob(ApiType.Type.MultiBattlePrepareAutoStart)
{
    public override bool checkNodeConnection => true;
}
