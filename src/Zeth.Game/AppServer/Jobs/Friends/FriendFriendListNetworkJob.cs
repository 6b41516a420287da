using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Lists the player's friends.</summary>
public sealed class FriendFriendListNetworkJob() : NetworkJob(ApiType.Type.FriendFriendList);
