using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Lists the friend requests that the player has sent.</summary>
public sealed class FriendRequestListNetworkJob() : NetworkJob(ApiType.Type.FriendRequestList);
