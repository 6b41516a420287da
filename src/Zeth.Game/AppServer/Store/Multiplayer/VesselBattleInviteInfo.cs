using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;

namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The invitations to battle rooms that the player has not answered, oldest first.</summary>
public sealed class VesselBattleInviteInfo
{
    /// <summary>Seconds for which an invitation stays pending.</summary>
    public const int KILL_TIME = GlobalConst.BattleInvitationSeconds;

    public List<BattleInviteInfo> battleInviteInfoList { get; } = [];

    /// <summary>An invitation to a new room is still to be announced.</summary>
    public bool isShowInvite { get; set; }

    /// <summary>A second invitation to the same room replaces the first, without a new announcement.</summary>
    public void Add(Payload data)
    {
        var invitation = new BattleInviteInfo(
            team_building_room_id: data["id"].Int,
            leader_viewer_id: data["leader_viewer_id"].Int,
            leader_player_name: data["leader_player_name"].Text,
            leader_character_id: data["leader_character_id"].Int,
            battle_master_id: data["battle_master_id"].Int,
            room_init_time: data["room_init_time"].Text,
            invite_type: (BATTLE_INVITE_TYPE)data["invite_type"].Int,
            deathTime: (int)Clock.RealTime + KILL_TIME,
            invite_viewer_id: data["invite_viewer_id"].Int,
            room_limit_type: (MULTI_ROOM_LIMIT_TYPE)data["room_limit_type"].Int
        );
        int room = invitation.team_building_room_id;
        isShowInvite |= room == 0 || !battleInviteInfoList.Exists(pending => pending.team_building_room_id == room);
        Remove(room);
        battleInviteInfoList.Add(invitation);
    }

    public void Remove(int multi_team_building_room_id) =>
        battleInviteInfoList.RemoveAll(pending => pending.team_building_room_id == multi_team_building_room_id);

    public void RemoveByViwerId(int invite_viewer_id) =>
        battleInviteInfoList.RemoveAll(pending => pending.invite_viewer_id == invite_viewer_id);

    public void Clear() => battleInviteInfoList.Clear();

    public List<BattleInviteInfo> GetBattleInviteInfoList() => battleInviteInfoList;

    /// <param name="deathTime">Whole seconds of real time at which it lapses.</param>
    /// <param name="invite_viewer_id">Who sent it.</param>
    public readonly record struct BattleInviteInfo(
        int team_building_room_id,
        int leader_viewer_id,
        string leader_player_name,
        int leader_character_id,
        int battle_master_id,
        string room_init_time,
        BATTLE_INVITE_TYPE invite_type,
        int deathTime,
        int invite_viewer_id,
        MULTI_ROOM_LIMIT_TYPE room_limit_type
    );
}
