using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Prepare;

// What the local player changes: champion, skin, equipment, lane, readiness and stamps. Each goes to the server, and the
// cells change only when the node's echo of it arrives.
public sealed partial class HomeMultiBattlePrepareContent
{
    const int CharacterListPage = 0;
    const float ListWait = 0.5f;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>Back from the character list or the equipment: the choice goes to the deck first, then to the room.</summary>
    public override void Show(PageParameters? param)
    {
        base.Show(param);
        parts.StampList.isStampWait = false;
        LobbyCharacterList.ApplyChoice(UpdateCharacterInfo, checkSkin: true);
    }

    /// <summary>Tells the room the leader that the player now holds, keeping the status and lane of the record.</summary>
    public void UpdateCharacterInfo()
    {
        var me = Players.playerMatchingInfoList.Find(player => player.viewerId == Certification.ViewerId);
        int champion = VesselManager.userData.leader_character_id;
        bool owned = VesselManager.characterData.GetCharaContains(champion);
        var equipment = VesselManager.equipmentData.GetCharacterEquipmentIdList(champion);
        Job.ChangeUserChampionForBattlePrepare(
            champion,
            owned ? VesselManager.characterData.Get(champion).level : 1,
            equipment[0],
            equipment[1],
            equipment[2],
            me?.userStatus ?? 0,
            me?.lane ?? 0,
            owned ? VesselManager.characterData.Get(champion).skin : 0
        );
    }

    public void PrepareButton()
    {
        if (Players.myMatchingInfo is not { } me)
            return;
        if (isLeaderIdDuplicated)
        {
            DialogManager.instance.CreateDialog(
                MasterDataAccessor.GetMessageText(TextId.DIALOG_WARNING_SAME_CHARACTER_EXIST),
                buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK)
            );
            return;
        }
        SendOwn(me, Ready, me.lane);
    }

    public void CancelPrepareButton()
    {
        if (Players.myMatchingInfo is not { } me)
            return;
        parts.ButtonPrepared.Interactable = true;
        SendOwn(me, Preparing, me.lane);
    }

    static void SendOwn(PlayerMatchingInfo me, int status, int lane) =>
        Job.ChangeUserChampionForBattlePrepare(
            me.championId,
            me.championLv,
            me.equipmentId1,
            me.equipmentId2,
            me.equipmentId3,
            status,
            lane,
            me.skin_id
        );

    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex)
    {
        VesselManager.multiBattleUserSaveData.lane = laneIndex;
        if (Players.myMatchingInfo is { } me)
            SendOwn(me, Preparing, laneIndex);
    }

    public void OpenCharacterList(int idx)
    {
        State.diasbleCharacterList.Clear();
        var team = Players.myMatchingInfo?.team;
        foreach (var player in Players.playerMatchingInfoList.Where(player => player.team == team))
            State.diasbleCharacterList.Add(player.championId);
        State.characterListContentMode = "SetMultiBattle";
        State.setUnitSelectIndex = CharacterListPage;
        State.SELECT_CHARACTER_IDX = idx;
        Manager.PushContent(
            ContentType.characterList,
            new PageParameters
            {
                ["multiBattleCallback"] = (Func<int, bool>)CanChoose,
                // The phase runs on while the player chooses, and its clock with it.
                ["remainingTime"] = (Func<string>)(() => parts.TextRemainingTime.Text),
            },
            waitTime: ListWait,
            fadeTime: ListWait
        );
    }

    /// <summary>A champion that nobody else of the team holds; the player may keep their own.</summary>
    public static bool CanChoose(int characterId)
    {
        if (Players.myMatchingInfo is not { } me)
            return true;
        int holders = Players.playerMatchingInfoList.Count(player =>
            player.team == me.team && player.championId == characterId
        );
        if (holders == 0 || (characterId == me.championId && holders == 1))
            return true;
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_ALREADY_AOTHER_SELLECT_CHARA),
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE)
        );
        return false;
    }

    public void StampButton()
    {
        parts.StampList.Owner.Active = true;
        parts.StampList.isStampWait = false;
        parts.ButtonStamp.Interactable = false;
    }

    public void CallBackStampClose()
    {
        parts.StampList.Owner.Active = false;
        parts.ButtonStamp.Interactable = true;
    }

    public void CallBackSelectStamp(int idx) => Job.SendStamp(idx);

    /// <summary>A stamp from the node; one from a player without a cell here, or of no known index, shows nothing.</summary>
    public override void ShowStamp(int viewerId, int idx)
    {
        foreach (var member in memberList.Where(member => member.viewerId == viewerId && viewerId != 0))
            member.ShowStamp(idx);
        if (leaderUnitCo.viewerId == viewerId)
            leaderUnitCo.ShowStamp(idx);
    }
}
