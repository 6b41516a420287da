using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Accepts a friend request.</summary>
public sealed class FriendAcceptNetworkJob() : FriendActionNetworkJob(ApiType.Type.FriendAccept);
