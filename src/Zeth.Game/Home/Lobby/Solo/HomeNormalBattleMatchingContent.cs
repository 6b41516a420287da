using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Solo;

/// <summary>
/// The solo matching page of five against five: the player's leader and two further choices, the lane, the
/// application for matching and its waiting panel, and the mode's matching hours.
/// </summary>
public sealed class HomeNormalBattleMatchingContent(HomeNormalBattleMatchingContent.Parts parts)
    : HomeMultiBattleBaseContent,
        ICharacterIconWithLaneUnitReceiver,
        IStampListUnitReceiver
{
    const float ChangeWait = 0.5f;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        BattleMatchingLeaderUnit LeaderUnit,
        BattleMatchingMemberUnit MemberUnit001,
        BattleMatchingMemberUnit MemberUnit002,
        BattleMatchingWaitingDialog WaitingDialog,
        Button ButtonPlayAlone,
        Button ButtonPlayWithFriend,
        Widget IconInvite,
        MatchingTimeWindow MatchingTimeWindow,
        Widget[] PlayButtonGlows
    );

    public MultiBattleType battleType { get; } = MultiBattleType.MultiBattleTypeNormalBattle;
    public BattleMatchingLeaderUnit leaderUnitCo => parts.LeaderUnit;
    public BattleMatchingMemberUnit[] memberList { get; } = [parts.MemberUnit001, parts.MemberUnit002];
    public BattleMatchingWaitingDialog battleMatchingWaitingDialog => parts.WaitingDialog;
    public bool isMatching { get; private set; }
    public Widget IconInvite => parts.IconInvite;
    public MatchingTimeWindow MatchingTimeWindow => parts.MatchingTimeWindow;

    Button[] PlayButtons => [parts.ButtonPlayAlone, parts.ButtonPlayWithFriend];

    public override void Open(PageParameters? param)
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        PlayButton.Pulse(parts.PlayButtonGlows);

        var waiting = parts.WaitingDialog;
        waiting.Owner.Active = false;
        waiting.SetParameter((int)battleType, 0, 0);
        waiting.callBackCloseDialog = CallBackWaitingCloseDialog;
        waiting.callBackLaneChanged = CallBackLaneChanged;

        // The saved lane is what the icons show, so it is what an untouched lane applies with.
        selectedLane = LaneArt.Shown(VesselManager.multiBattleUserSaveData.lane);
        PreMatchingDataManager.Instance.ClearPlayerMatchingInfo();
        SetLeaderInfo(leaderUnitCo);
        leaderUnitCo.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);
        for (int k = 0; k < memberList.Length; k++)
        {
            memberList[k].RegistEvent(Owner);
            SetMemberInfo(memberList[k], k + 1);
        }
        MatchingTimeWindow.Owner.Active = false;
        IconInvite.Active = false;
        backButtonAction = BackButton;
        base.Open(param);
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        LobbyCharacterList.ApplyChoice(UpdateCharacterInfo, checkSkin: true);
    }

    static int Leader => VesselManager.userData.leader_character_id;

    static int LevelOf(int championId) =>
        VesselManager.characterData.GetCharaContains(championId)
            ? VesselManager.characterData.Get(championId).level
            : 1;

    static IReadOnlyList<int> EquipmentOf(int championId) =>
        VesselManager.equipmentData.GetCharacterEquipmentIdList(championId);

    public void SetLeaderInfo(BattleMatchingLeaderUnit co)
    {
        co.InitNormalBattleType();
        co.equipListType001Unit?.idx = 0;
        co.characterIconWithLaneUnit.idx = 0;
        Candidate(0, Leader);
    }

    /// <param name="idx">The choice's player index: 1 and 2 for the two member cells.</param>
    public void SetMemberInfo(BattleMatchingMemberUnit co, int idx)
    {
        co.SetTitle001(idx + 1);
        co.InitNormalBattleType();
        co.EquipListType002Unit.idx = idx;
        co.characterIconWithLaneUnit.idx = idx;
        Candidate(idx, Leader);
    }

    /// <summary>Shows the leader again in the choice that holds the local player's record.</summary>
    public void UpdateCharacterInfo()
    {
        var own = PreMatchingDataManager.Instance.playerMatchingInfoList.Find(record =>
            record.viewerId == Certification.ViewerId
        );
        Candidate(own?.idx ?? 0, Leader);
        if (parts.WaitingDialog.Owner.Active)
            parts.WaitingDialog.SetLeaderInfo();
    }

    void Candidate(int idx, int championId)
    {
        var equipment = EquipmentOf(championId);
        UpdateCandidate(idx, championId, LevelOf(championId), equipment[0], equipment[1], equipment[2]);
    }

    /// <summary>Records a choice under its player index and shows it in its cell.</summary>
    public void UpdateCandidate(int idx, int championId, int championLv, int eq1, int eq2, int eq3)
    {
        var players = PreMatchingDataManager.Instance;
        var record =
            players.GetPlayerMatchingInfoByPlayerIdx(idx)
            ?? new PlayerMatchingInfo
            {
                viewerId = Certification.ViewerId,
                playerName = VesselManager.userData.name,
                playerType = MultiPlayerType.MultiPlayerType_PLAYER,
            };
        (record.idx, record.championId, record.championLv) = (0, championId, championLv);
        (record.equipmentId1, record.equipmentId2, record.equipmentId3) = (eq1, eq2, eq3);
        record.masterRuneId = VesselManager.runeCharacterData.Get(championId)?.master_rune_id ?? 0;
        players.RegisterPlayerMatchingInfo(record, idx);

        CharacterIconWithLaneUnit icon;
        if (idx > 0 && idx <= memberList.Length)
        {
            var member = memberList[idx - 1];
            (member.viewerId, member.championId) = (record.viewerId, championId);
            member.SetCharacterStatus(championId, championLv, record.playerName);
            member.EquipListType002Unit.SetUnit(eq1, eq2, eq3, record.masterRuneId);
            icon = member.characterIconWithLaneUnit;
        }
        else
        {
            if (leaderUnitCo.equipListType001Unit is { } equipment)
            {
                equipment.idx = 0;
                equipment.SetUnit(eq1, eq2, eq3, record.masterRuneId);
            }
            leaderUnitCo.ShowLeader();
            icon = leaderUnitCo.characterIconWithLaneUnit;
        }
        icon.characterListUnit.SetStatusForUserType(championId, 0, 0);
    }

    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex) => selectedLane = laneIndex;

    public void OpenCharacterList(int idx) =>
        LobbyCharacterList.Open(idx, pushOnlyFrom: null, greyRoomChampions: false, keepsPageVisible: true);

    public void PressButtonPlayAlone()
    {
        SetPlayButtons(false);
        NetworkJobManager.Send(
            new ApplyMatchingNetworkJob
            {
                is_team = 0,
                battle_master_id = VesselManager.challengeGameModeData.battleMasterId,
                lane = selectedLane,
                CallbackOnSuccess = CallbackApplyMatchingNetwork,
                CallbackOnFailure = CallbackApplyMatchingFailed,
            }
        );
    }

    /// <summary>
    /// The request's own handling of a refusal stays (a closed mode or a match already found leads away); whatever the
    /// refusal, the player may try again.
    /// </summary>
    void CallbackApplyMatchingFailed(ResponseData response)
    {
        ApplyMatchingNetworkJob.CallBackFailed(response);
        SetPlayButtons(true);
    }

    public void PressButtonPlayWithFriend()
    {
        SetPlayButtons(false);
        Manager.PushContent(
            ContentType.normalBattleRoomSearchContent,
            waitTime: ChangeWait,
            fadeTime: ChangeWait,
            isHide: true
        );
    }

    void CallbackApplyMatchingNetwork(ResponseData response)
    {
        parts.WaitingDialog.Show();
        isMatching = true;
    }

    /// <summary>The waiting panel closed after a cancel: the player may apply again.</summary>
    void CallBackWaitingCloseDialog()
    {
        SetPlayButtons(true);
        isMatching = false;
    }

    void SetPlayButtons(bool interactable)
    {
        parts.ButtonPlayAlone.Interactable = interactable;
        parts.ButtonPlayWithFriend.Interactable = interactable && HasPage(ContentType.normalBattleRoomSearchContent);
    }

    public void BackButton()
    {
        if (isMatching)
            return;
        Manager.ChangeContent(ContentType.battleNormalTopContent, waitTime: ChangeWait, fadeTime: ChangeWait);
    }

    public void OpenMatchingTimeWindow() => MatchingTimeWindow.Open();

    public void CloseMatchingTimeWindow() => MatchingTimeWindow.Owner.Active = false;

    /// <summary>
    /// Lets a stamp palette speak to this page. Our own template places none (the page has nobody to greet before
    /// matching), so only a template that lays a palette over the page calls it.
    /// </summary>
    public void RegistReciever(StampListUnit palette)
    {
        stampPalette = palette;
        palette.eventHandle.AddRecieVer(Owner);
    }

    /// <summary>The player's own stamp shows over the leader cell and goes to the room.</summary>
    public void CallBackSelectStamp(int idx)
    {
        leaderUnitCo.ShowStamp(idx);
        PreMatchingJob.Instance.SendStamp(idx);
    }

    public void CallBackStampClose()
    {
        if (stampPalette is { } palette)
            palette.Owner.Active = false;
    }

    StampListUnit? stampPalette;

    /// <summary>A stamp of the player's: each cell that shows them shows it; an index out of range is ignored.</summary>
    public override void ShowStamp(int viewerId, int idx)
    {
        foreach (var member in memberList)
        {
            if (member.viewerId == viewerId)
                member.ShowStamp(idx);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bool invited = false;
        foreach (var invitation in VesselManager.vesselHomeSceneParameter.invitedList)
            invited |= invitation.battleType == (int)battleType;
        if (IconInvite.Active != invited)
            IconInvite.Active = invited;
    }
}
