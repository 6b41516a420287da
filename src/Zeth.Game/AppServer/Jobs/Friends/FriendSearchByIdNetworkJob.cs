using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Looks a player up by viewer id.</summary>
public sealed class FriendSearchByIdNetworkJob() : FriendActionNetworkJob(ApiType.Type.FriendSearchById);
