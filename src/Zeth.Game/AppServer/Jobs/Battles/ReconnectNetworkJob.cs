using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>Asks for what is needed to rejoin a running battle.</summary>
public sealed class ReconnectNetworkJob() : NetworkJob(ApiType.Type.MultiReconncet);
