using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Withdraws a friend request.</summary>
public sealed class FriendCancelRequestNetworkJob() : FriendActionNetworkJob(ApiType.Type.FriendCancelRequest);
