/*
 * Puts one page number in the request's keys and declares no store update of its own for the
 * answer.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Lists the player's past battles.</summary>
public sealed class BattleHistoryNetworkJob() : NetworkJob(ApiType.Type.MultiBattleHistory)
{
    public int page;

    protected override WireMap Keys => new() { ["page"] = page };
}
