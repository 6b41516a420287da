using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Invites a player to the room.</summary>
public sealed class BattleInviteNetworkJob() : NetworkJob(ApiType.Type.MultiInviteToBattle)
{
    public int invite_viewer_id;
    public int invite_type;
    public int invite_battle_master_id;

    protected override WireMap Keys =>
        new()
        {
            ["invite_viewer_id"] = invite_viewer_id,
            ["invite_type"] = invite_type,
            ["invite_battle_master_id"] = invite_battle_master_id,
        };
}
