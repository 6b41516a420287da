using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>Sends the player's newly chosen champion to the free room, after making it the deck's leader.</summary>
public static class FreeBattleCharacterChangeUtil
{
    public static void FreeBattleCharacterChange()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        int characterId = state.leaderCharacterData.setUnitDecisionCharacterID;
        // Only while the room is in front, which has faded the header out.
        if (HomeManager.instance.header.canvasGroup.Alpha == 0)
        {
            if (state.IsChangeCharacter)
                HomeManager.instance.UpdateLeaderInfo(characterId, _ => UpdateCharacterInfo());
            else
                UpdateCharacterInfo();
        }
        state.LeaderDecisionDataInit();
        state.selectEquipIndex = -1;
        state.selectEquipSerialId = 0;
    }

    /// <summary>The leader character with its level, pieces and skin, for the player's own place.</summary>
    public static void UpdateCharacterInfo()
    {
        var own = PreMatchingDataManager.Instance.playerMatchingInfoList.Find(record =>
            record.viewerId == Certification.ViewerId
        );
        int leader = VesselManager.userData.leader_character_id;
        var owned = VesselManager.characterData;
        var character = owned.GetCharaContains(leader) ? owned.Get(leader) : null;
        var equipment = VesselManager.equipmentData.GetCharacterEquipmentIdList(leader);
        PreMatchingJob.Instance.ChangeUserChampion(
            own?.idx ?? 0,
            leader,
            character?.level ?? 1,
            equipment[0],
            equipment[1],
            equipment[2],
            character?.skin ?? 0
        );
    }
}
