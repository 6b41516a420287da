using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Invites a player to the room.</summary>
public sealed class BattleInviteNetworkJob() : NetworkJob(ApiType.Type.MultiInviteToBattle)
{
    public int invite_viewer_id;
    public int invite_type;
    public int invite_battle_master_id;

    /// <summary>The side of a free battle whose place the invitation comes from; -1, and not sent, for none.</summary>
    public int invite_team = -1;

    protected override WireMap Keys
    {
        get
        {
            var keys = new WireMap
            {
                ["invite_viewer_id"] = invite_viewer_id,
                ["invite_type"] = invite_type,
                ["invite_battle_master_id"] = invite_battle_master_id,
            };
            if (invite_team >= 0)
                keys["invite_team"] = invite_team;
            return keys;
        }
    }
}
