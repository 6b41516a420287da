using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Lists the players of one past battle.</summary>
public sealed class BattleHistoryTeamInfoNetworkJob() : NetworkJob(ApiType.Type.MultiBattleHistoryTeamInfo)
{
    public int id;

    protected override WireMap Keys => new() { ["id"] = id };
}
