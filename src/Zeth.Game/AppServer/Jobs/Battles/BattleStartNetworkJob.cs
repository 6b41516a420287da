using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Reports that the battle begins.</summary>
public sealed class BattleStartNetworkJob() : NetworkJob(ApiType.Type.MultiBattleStart);
