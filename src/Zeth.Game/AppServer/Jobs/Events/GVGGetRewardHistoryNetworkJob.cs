using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Events;

/// <summary>Lists the rewards already taken from a guild battle event's shop.</summary>
public sealed class GVGGetRewardHistoryNetworkJob() : NetworkJob(ApiType.Type.GVGGetRewardHistory);
