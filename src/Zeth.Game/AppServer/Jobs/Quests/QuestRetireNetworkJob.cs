using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Quests;

/// <summary>Reports a quest as lost or given up.</summary>
public sealed class QuestRetireNetworkJob() : NetworkJob(ApiType.Type.QuestRetire)
{
    public int quest_id;

    protected override WireMap Keys => new() { ["quest_id"] = quest_id };
}
