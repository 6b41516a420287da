/*
 * Requests one page of the presents still waiting, which is page 1 unless the caller sets another.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Lists the presents that are waiting.</summary>
public sealed class PresentIndexNetworkJob() : NetworkJob(ApiType.Type.PresentIndex)
{
    public int pageIndex = 1;

    protected override WireMap Keys => new() { ["page"] = pageIndex };
}
