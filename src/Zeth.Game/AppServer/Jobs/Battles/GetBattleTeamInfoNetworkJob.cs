using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Asks for the players and the relay of the battle about to start.</summary>
public sealed class GetBattleTeamInfoNetworkJob() : NetworkJob(ApiType.Type.MultiGetBattleTeamInfo);
