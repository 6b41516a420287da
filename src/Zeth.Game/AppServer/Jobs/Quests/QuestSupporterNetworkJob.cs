using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Quests;

/// <summary>Lists the players whose leader can be taken along on a quest.</summary>
public sealed class QuestSupporterNetworkJob() : NetworkJob(ApiType.Type.QuestSupporter);
