/*
 * Replaces the contents of the shared friend id list with those in the answer. Entries without a
 * friend_id are left out, and an empty answer leaves the list empty.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Friends;

/// <summary>Refreshes the viewer ids of the player's friends.</summary>
public sealed class FriendViewerIdsNetworkJob() : NetworkJob(ApiType.Type.FriendViewerIds)
{
    protected override void Apply(Payload data)
    {
        VesselManager.friendIDList.Clear();
        var ids = data["friend_list"].Items.Select(friend => friend["friend_id"]);
        VesselManager.friendIDList.AddRange(ids.Where(id => id.Exists).Select(id => id.Int));
    }
}
