/*
 * Requests one page of the presents already received; the page is 0 unless the caller sets it.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Lists the presents already received.</summary>
public sealed class PresentHistoyNetworkJob() : NetworkJob(ApiType.Type.PresentHistory)
{
    public int page;

    protected override WireMap Keys => new() { ["page"] = page };
}
