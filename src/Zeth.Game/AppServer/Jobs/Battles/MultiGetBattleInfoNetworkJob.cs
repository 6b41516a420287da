using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Asks about the player's current battle.</summary>
public sealed class MultiGetBattleInfoNetworkJob() : NetworkJob(ApiType.Type.MultiGetBattleInfo);
