using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Ends a friendship.</summary>
public sealed class FriendDeleteNetworkJob() : FriendActionNetworkJob(ApiType.Type.FriendDelete);
