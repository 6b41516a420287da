using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Lists the gold shop's products.</summary>
public sealed class GoldShopListNetworkJob() : NetworkJob(ApiType.Type.GoldShopList);
