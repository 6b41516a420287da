using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Lists the player's purchases in the gold shop.</summary>
public sealed class GoldShopHistoryNetworkJob() : NetworkJob(ApiType.Type.GoldShopHistory);
