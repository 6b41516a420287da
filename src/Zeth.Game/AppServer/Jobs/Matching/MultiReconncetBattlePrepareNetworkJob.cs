using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Returns to an interrupted pick phase.</summary>
public sealed class MultiReconncetBattlePrepareNetworkJob() : NetworkJob(ApiType.Type.MultiBattlePrepareReconnect);
