using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Asks a player to become a friend.</summary>
public sealed class FriendRequestNetworkJob() : FriendActionNetworkJob(ApiType.Type.FriendRequest);
