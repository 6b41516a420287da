using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Turns down a friend request.</summary>
public sealed class FriendDenyNetworkJob() : FriendActionNetworkJob(ApiType.Type.FriendDeny);
