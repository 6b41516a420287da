using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Lists the players who are online and can be invited.</summary>
public sealed class SearOnlineInviteListNetworkJob() : NetworkJob(ApiType.Type.MultiSearchOnlineInviteList)
{
    public BATTLE_INVITE_SEARCH_TYPE invite_type;

    protected override WireMap Keys => new() { ["invite_type"] = (int)invite_type };
}
