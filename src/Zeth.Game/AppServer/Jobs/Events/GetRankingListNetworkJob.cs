using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Events;

/// <summary>Asks for the ranking of players.</summary>
public sealed class GetRankingListNetworkJob() : NetworkJob(ApiType.Type.RankingList);
