using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Lists the friend requests that wait for the player's answer.</summary>
public sealed class FriendApprovalPendingListNetworkJob() : NetworkJob(ApiType.Type.FriendApprovalPendingList);
