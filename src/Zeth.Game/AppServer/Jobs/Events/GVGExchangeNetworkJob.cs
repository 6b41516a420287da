using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Events;

/// <summary>Takes a reward from a guild battle event's shop.</summary>
public sealed class GVGExchangeNetworkJob() : NetworkJob(ApiType.Type.GVGExchange)
{
    public int group_reward_type;
    public int reward_id;

    protected override WireMap Keys => new() { ["group_reward_type"] = group_reward_type, ["reward_id"] = reward_id };
}
