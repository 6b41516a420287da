using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Asks for the matching node's address and a token to connect with.</summary>
public sealed class MultiGetNodeTokenNetworkJob() : NetworkJob(ApiType.Type.MultiGetNodeToken);
