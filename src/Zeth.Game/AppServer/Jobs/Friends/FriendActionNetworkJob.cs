using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>A request about one other player.</summary>
public abstract class FriendActionNetworkJob(ApiType.Type type) : NetworkJob(type)
{
    /// <summary>That player's viewer id.</summary>
    public int friend_id;

    protected override WireMap Keys => new() { ["friend_id"] = friend_id };
}
