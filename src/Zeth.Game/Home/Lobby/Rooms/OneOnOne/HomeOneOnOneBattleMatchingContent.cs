/*
 * Runs the one-on-one page from its opening until an opponent is found. The first frame loads the
 * battle's data, registers the player at index 0 and, if the room search left a create or join
 * flag, applies for matching at once; otherwise the play buttons start it. ApplyMatching settles
 * the position and sends the request, and its success opens the waiting dialog and raises
 * isMatching. The choice of room travels through shared VesselManager state, and the champion
 * through PreMatchingDataManager, so both must be filled before a request goes out.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Dialogs;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Lobby.Solo;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.OneOnOne;

/// <summary>
/// The one-on-one battle page: the player's champion and win counts, and three ways to fight: any player through
/// matching, a friend through a named room, or one computer on this device.
/// </summary>
public sealed class HomeOneOnOneBattleMatchingContent(HomeOneOnOneBattleMatchingContent.Parts parts)
    : HomeMultiBattleBaseContent,
        ICharacterIconWithLaneUnitReceiver
{
    const float ButtonsBack = 1;
    /// <summary>
    /// Serves both as the wait and as the fade of a page change, and as the length of the music's
    /// cross-fade.
    /// </summary>
    const float ChangeWait = 0.5f;

    /// <summary>The place of the footer among its siblings once the player is back on the battle top page.</summary>
    const int FooterSibling = 1;

    /// <summary>The location text that stands for no fix at all.</summary>
    const string NoFix = "0";

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Image BackBG,
        Label Title,
        Label CurrentWinCount,
        HomeBattleNormalTopContent.TrophyParts Trophy,
        BattleMatchingLeaderUnit LeaderUnit,
        BattleMatchingWaitingDialog WaitingDialog,
        Button ButtonBack,
        Button ButtonPlayAlone,
        Button ButtonPlayWithFriend,
        Widget IconInvite,
        Widget BannerParent,
        MatchingTimeWindow MatchingTimeWindow,
        Widget[] PlayButtonGlows
    );

    public MultiBattleType battleType { get; } = MultiBattleType.MultiBattleTypeOneOnOneBattle;
    /// <summary>
    /// Raised when the server accepts an application and lowered by MatchingCancel. While it is up,
    /// OnFrame ignores the back key, so the player leaves the wait through the dialog.
    /// </summary>
    public bool isMatching { get; private set; }
    public BattleMatchingLeaderUnit leaderUnitCo => parts.LeaderUnit;
    public BattleMatchingWaitingDialog battleMatchingWaitingDialog => parts.WaitingDialog;
    public MatchingTimeWindow MatchingTimeWindow => parts.MatchingTimeWindow;

    /// <summary>
    /// Filled on the first frame and read again by IsClosed, so that the schedule check works on
    /// the row of the current battle id.
    /// </summary>
    battle_masterTable battleMasterTable;
    /// <summary>
    /// The trophy base's x position as laid out, taken once at opening, so that each SetAchievement
    /// hands ShowNextTrophy the same starting point.
    /// </summary>
    float trophyBaseX;
    /// <summary>
    /// Keeps FirstFrame to a single run; it is set before the call, not after it.
    /// </summary>
    bool started;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;

    public override void Open(PageParameters? param)
    {
        trophyBaseX = parts.Trophy.trophyBase.LocalPosition.X;
        parts.IconInvite.Active = false;
        parts.MatchingTimeWindow.Owner.Active = false;
        // Set before base.Open, so the back action is already in place for whatever the base class
        // does with it there.
        backButtonAction = BackButton;
        base.Open(param);
    }

    protected override void OnFrame()
    {
        if (!started)
        {
            started = true;
            FirstFrame();
        }
        if (TakesBackKey && !isMatching)
            BackButton();
        // One invitation of this battle type is enough to show the badge; invitations for other
        // modes do not count. The list is read each frame, but the widget is written only when the
        // answer changes.
        bool invited = false;
        foreach (var invitation in State.invitedList)
            invited |= invitation.battleType == (int)battleType;
        if (parts.IconInvite.Active != invited)
            parts.IconInvite.Active = invited;
    }

    void FirstFrame()
    {
        // Each lookup feeds the next: the battle id gives the battle row, its quest_id the quest
        // row, and the quest's image key the background row. The order cannot be changed.
        MasterDataAccessor.GetBattleMasterTable().Get(Mode.battleMasterId, ref battleMasterTable);
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest((int)battleMasterTable.quest_id, ref quest);
        var background = new quest_top_bgTable();
        MasterDataAccessor.GetQuestTopBgMasterTable().Get(quest.quest_top_bg_image, ref background);
        // When no sprite can be loaded, the picture keeps the one it has instead of going blank.
        parts.BackBG.Sprite = SpriteLoader.LoadQuestTopBg(background) ?? parts.BackBG.Sprite;
        parts.Title.Text = quest.quest_name;

        Mode.gameMode = GameMode.GameModeMultiBattle;
        PlayButton.Pulse(parts.PlayButtonGlows);
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_BATTLE, ChangeWait);

        var waiting = parts.WaitingDialog;
        waiting.Owner.Active = false;
        // The last argument tells the dialog whether the player is opening a room. It reads the
        // create flag, so it must run before that flag is cleared further down.
        waiting.SetParameter((int)battleType, 0, State.ONE_ON_ONE_BATTLE_CREATE_ROOM ? 1 : 0);
        waiting.callBackCloseDialog = MatchingCancel;
        // The header and the footer are faded only if they are still visible, so a bar that is
        // already hidden does not play its fade again.
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        if (Manager.footer.canvasGroup.Alpha != 0)
            Manager.footer.FadeOut();

        // Drops the players left from an earlier matching before the own record goes in at index
        // 0. SetLeaderInfo then finds that record and fills in its champion, level, equipment and
        // rune.
        PreMatchingDataManager.Instance.ClearPlayerMatchingInfo();
        var own = new PlayerMatchingInfo { viewerId = Certification.ViewerId, idx = 0 };
        PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(own, 0);
        Mode.isNomalBattle = false;
        SetLeaderInfo(leaderUnitCo);
        leaderUnitCo.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);
        SetAchievement();

        // The flag is cleared before applying, so it works for one visit only. The room itself is
        // in ROOM_NAME: empty after creating, the owner's viewer id after joining. Both cases
        // apply with isSingle false and therefore need a position.
        if (State.ONE_ON_ONE_BATTLE_CREATE_ROOM)
        {
            State.ONE_ON_ONE_BATTLE_CREATE_ROOM = false;
            ApplyMatching(false);
        }
        else if (State.ONE_ON_ONE_BATTLE_JOIN_ROOM)
        {
            State.ONE_ON_ONE_BATTLE_JOIN_ROOM = false;
            ApplyMatching(false);
        }

        // Only a battle with an event image gets a banner. Each step of the chain stops quietly if
        // the one before it gave nothing.
        if (!string.IsNullOrEmpty(battleMasterTable.battle_first_page_event_img))
            HomeBattleTopUtil
                .LoadBanner(
                    ResourcesUtil.Load<Template>(EventBannerTemplates.Top),
                    parts.BannerParent,
                    HomeBattleTopUtil.DetailBannerPosition
                )
                ?.Get<EventBattleBanner>()
                ?.Initialize(EventBattleBanner.BannerType.BattleDetailTop, battleMasterTable);
    }

    /// <summary>
    /// Turns the play buttons on again, since PlayWithFriend and ApplyMatching switch them off, and
    /// takes over a champion chosen in the character list through UpdateCharacterInfo.
    /// </summary>
    public override void Show(PageParameters? param)
    {
        base.Show(param);
        parts.ButtonPlayAlone.Interactable = parts.ButtonPlayWithFriend.Interactable = true;
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        LobbyCharacterList.ApplyChoice(UpdateCharacterInfo, checkSkin: false);
    }

    /// <summary>
    /// Ties the leader unit to the player. The viewer id set here is what ShowStamp compares
    /// against, and index 0 is the key under which CallBackLaneChanged finds the record.
    /// </summary>
    public void SetLeaderInfo(BattleMatchingLeaderUnit unit)
    {
        unit.InitNormalBattleType();
        unit.viewerId = Certification.ViewerId;
        unit.characterIconWithLaneUnit.idx = 0;
        if (parts.WaitingDialog.Owner.Active)
            parts.WaitingDialog.SetLeaderInfo();
        Candidate(0);
    }

    /// <summary>
    /// Looks up the player's index by viewer id and falls back to 0 when no record carries it. The
    /// waiting dialog is refreshed only while it is open.
    /// </summary>
    public void UpdateCharacterInfo()
    {
        var own = PreMatchingDataManager.Instance.playerMatchingInfoList.Find(record =>
            record.viewerId == Certification.ViewerId
        );
        Candidate(own?.idx ?? 0);
        if (parts.WaitingDialog.Owner.Active)
            parts.WaitingDialog.SetLeaderInfo();
    }

    /// <summary>
    /// Gathers the current leader's data for UpdateCandidate. A leader the player does not own
    /// counts as level 1, and the equipment list must hold at least three entries, because slots 0
    /// to 2 are read without a check.
    /// </summary>
    void Candidate(int idx)
    {
        int leader = VesselManager.userData.leader_character_id;
        var owned = VesselManager.characterData;
        int level = owned.GetCharaContains(leader) ? owned.Get(leader).level : 1;
        var equipment = VesselManager.equipmentData.GetCharacterEquipmentIdList(leader);
        UpdateCandidate(idx, leader, level, equipment[0], equipment[1], equipment[2]);
    }

    /// <summary>Records the champion under its player index and shows it on the leader unit.</summary>
    public void UpdateCandidate(int idx, int championId, int championLv, int eq1, int eq2, int eq3)
    {
        // An existing record is changed in place, so the lane that CallBackLaneChanged stored in
        // it survives a change of champion. Only an index without a record gets a new one.
        var players = PreMatchingDataManager.Instance;
        var record =
            players.GetPlayerMatchingInfoByPlayerIdx(idx)
            ?? new PlayerMatchingInfo { viewerId = Certification.ViewerId, idx = idx };
        (record.championId, record.championLv) = (championId, championLv);
        (record.equipmentId1, record.equipmentId2, record.equipmentId3) = (eq1, eq2, eq3);
        // A champion without a rune entry is recorded with rune 0, so a rune from the previous
        // champion does not linger in the reused record.
        record.masterRuneId = VesselManager.runeCharacterData.Get(championId)?.master_rune_id ?? 0;
        players.RegisterPlayerMatchingInfo(record, idx);
        // The id has to be set before ShowLeader, which takes no argument and works from the
        // unit's own state.
        leaderUnitCo.championId = championId;
        leaderUnitCo.ShowLeader();
    }

    public void OpenCharacterList(int idx) => LobbyCharacterList.Open(idx, ContentType.oneOnOneMatchingContent);

    /// <summary>
    /// Stores the lane in the shared record of the unit's index. A change for an index that has no
    /// record is dropped.
    /// </summary>
    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex)
    {
        if (PreMatchingDataManager.Instance.GetPlayerMatchingInfoByPlayerIdx(unit.idx) is { } record)
            record.lane = laneIndex;
    }

    /// <summary>The wins of one-on-one, and the next reward of its trophy ladder.</summary>
    public void SetAchievement()
    {
        // A player without an entry for this achievement is shown with 0 wins.
        int wins = VesselManager.achievementData.Get(OneOnOneWins)?.count ?? 0;
        parts.CurrentWinCount.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_WIN_COUNT, wins);
        HomeBattleNormalTopContent.ShowNextTrophy(parts.Trophy, trophyBaseX);
    }

    /// <summary>The achievement that counts the player's one-on-one wins.</summary>
    const int OneOnOneWins = 4001;

    /// <summary>
    /// Applies for a random opponent. Clearing ROOM_NAME matters: a name left from an earlier room
    /// would otherwise go out as the opponent.
    /// </summary>
    public void PressButtonPlayAlone()
    {
        if (IsClosed())
            return;
        State.ROOM_NAME = "";
        VesselManager.multiBattleUserSaveData.isTeam = 0;
        ApplyMatching(true);
    }

    /// <summary>
    /// Asks for confirmation first; the move to the room search happens only through the Yes
    /// callback. During closed hours the dialog is not opened at all.
    /// </summary>
    public void PressButtonPlayWithFriend()
    {
        if (IsClosed())
            return;
        var dialog = DialogManager.instance.CreateDialog<EquipNotChangeSelectDialog>(
            DialogManager.DialogType.OneOnOneConfirmationDialog
        );
        dialog.SelectYesCallback = PlayWithFriend;
        dialog.OpenDialog();
    }

    /// <summary>
    /// Both play buttons are locked so that a second tap cannot push the search page twice;
    /// ButtonActive unlocks them a second later.
    /// </summary>
    public void PlayWithFriend()
    {
        parts.ButtonPlayAlone.Interactable = parts.ButtonPlayWithFriend.Interactable = false;
        Manager.PushContent(ContentType.oneOnOneBattleRoomSearchContent, waitTime: ChangeWait, fadeTime: ChangeWait);
        ButtonActive();
    }

    /// <summary>
    /// Hands over to the code of the normal battle page; this class sends no matching request for
    /// it.
    /// </summary>
    public void PressButtonPlayWithCpu() => HomeBattleNormalTopContent.PressButtonPlayWithCpu();

    /// <summary>
    /// Tells whether the battle is outside its open hours, and if so has already shown the notice
    /// that leads to the battle top page. Callers only need to return.
    /// </summary>
    bool IsClosed()
    {
        MasterDataAccessor.GetBattleMasterTable().Get(Mode.battleMasterId, ref battleMasterTable);
        if (!HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
            return false;
        DialogManager.instance.BattleCloseDialog(
            MasterDataAccessor.GetBattleMasterTable().IsBonusBattle(Mode.battleMasterId),
            ContentType.battletop
        );
        return true;
    }

    /// <summary>Applies for a one-on-one: random with no position, or a named room with the device's position.</summary>
    public void ApplyMatching(bool isSingle)
    {
        // Locks the play buttons until ButtonActive or a location error frees them, so a double
        // tap does not send two applications.
        parts.ButtonPlayAlone.Interactable = parts.ButtonPlayWithFriend.Interactable = false;
        var job = new ApplyMatchingNetworkJob
        {
            battle_master_id = Mode.battleMasterId,
            opponent = State.ROOM_NAME ?? "",
            is_team = VesselManager.multiBattleUserSaveData.isTeam,
            CallbackOnSuccess = CallbackApplyMatchingNetwork,
            CallbackOnFailure = ApplyFailed,
        };
        // There are three ways to a position. A random match sends "0" and "0" without asking the
        // device. With location enabled, a fresh fix is requested and the job goes out from its
        // callback. With location off, the position stored earlier is used as it stands.
        if (isSingle)
        {
            (job.latitude, job.longitude) = (NoFix, NoFix);
            NetworkJobManager.Send(job);
        }
        else if (LocationService.Current is { IsEnabled: true })
            HomeLocationManager.instance.LocationGet(_ => SendWithPosition(job));
        else
            SendWithPosition(job);
        ButtonActive();
    }

    /// <summary>
    /// Reads the position from VesselManager when called, so after LocationGet it sees the renewed
    /// values. Without a position no request is sent and the player gets the location dialog.
    /// </summary>
    void SendWithPosition(ApplyMatchingNetworkJob job)
    {
        string latitude = VesselManager.battleLatitude;
        string longitude = VesselManager.battleLongitude;
        // Both coordinates must be missing to refuse. A latitude of "0" with a longitude of "32.5"
        // is a real place on the equator and is sent.
        if (IsNoFix(latitude) && IsNoFix(longitude))
        {
            CreateGPSErrorDialog();
            return;
        }
        (job.latitude, job.longitude) = (latitude, longitude);
        NetworkJobManager.Send(job);
    }

    /// <summary>
    /// Null, empty and exactly "0" count as no fix. The comparison is by text, so "0.0" would pass
    /// as a coordinate.
    /// </summary>
    static bool IsNoFix(string? coordinate) => string.IsNullOrEmpty(coordinate) || coordinate == NoFix;

    /// <summary>
    /// Chooses the notice by the server's result code. None of the cases raises isMatching, so the
    /// back key keeps working after a refusal.
    /// </summary>
    void ApplyFailed(ResponseData response)
    {
        switch ((int)response.resultCode)
        {
            // The server's refusal gets the same dialog as a position found missing before
            // sending.
            case 4002:
                CreateGPSErrorDialog();
                break;
            case 4005 or 4008:
                HomeBattleMatchingCapacityOverDialog.Open(DialogManager.DialogType.BattleMatchingNotDialog);
                break;
            // Here the OK button also leaves the page for the battle top, unlike the other
            // notices.
            case 4009:
                DialogManager.instance.CreateDialog(
                    MasterDataAccessor.GetMessageText(TextId.DIALOG_INVALID_BATTLE),
                    callBack1: () => Manager.ChangeContent(ContentType.battletop),
                    buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK)
                );
                break;
            default:
                NetworkJobManager.ErrorPopup(response.resultCode);
                break;
        }
    }

    /// <summary>
    /// Reached only on success. From here the waiting dialog is on screen and the back key is held
    /// until the dialog's close callback runs MatchingCancel.
    /// </summary>
    void CallbackApplyMatchingNetwork(ResponseData response)
    {
        parts.WaitingDialog.Show();
        isMatching = true;
    }

    /// <summary>
    /// Also the waiting dialog's close callback. It only lowers the flag; nothing is sent to the
    /// server from here.
    /// </summary>
    public void MatchingCancel() => isMatching = false;

    /// <summary>
    /// The opponent is found: the waiting panel goes, as it goes with the page on the other modes, so that it no
    /// longer says it is looking, nor counts towards its time-out, under the start countdown.
    /// </summary>
    public override void PareparedUISet() => parts.WaitingDialog.Owner.Active = false;

    /// <summary>
    /// Frees the buttons at once instead of leaving that to ButtonActive, so the player can try
    /// again as soon as the dialog is read.
    /// </summary>
    public void CreateGPSErrorDialog()
    {
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.BATTLE_FAILED_TO_ACQUIRE_LOCATION),
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE)
        );
        parts.ButtonPlayAlone.Interactable = parts.ButtonPlayWithFriend.Interactable = true;
        parts.ButtonBack.Interactable = true;
    }

    /// <summary>The play buttons come back a second after a request, whatever its answer.</summary>
    public void ButtonActive() =>
        CallAfter(
            ButtonsBack,
            () => parts.ButtonPlayAlone.Interactable = parts.ButtonPlayWithFriend.Interactable = true
        );

    /// <summary>
    /// Only switches the window on; Open of the page had hidden it, and CloseMatchingTimeWindow
    /// hides it again.
    /// </summary>
    public void OpenMatchingTimeWindow() => MatchingTimeWindow.Open();

    public void CloseMatchingTimeWindow() => MatchingTimeWindow.Owner.Active = false;

    /// <summary>Shows the chosen stamp over the own champion and sends it to the others waiting.</summary>
    public void CallBackSelectStamp(int idx)
    {
        leaderUnitCo.ShowStamp(idx);
        PreMatchingJob.Instance.SendStamp(idx);
    }

    /// <summary>The page holds no unit but the player's own, so only the player's stamp has a place.</summary>
    public override void ShowStamp(int viewerId, int idx)
    {
        if (leaderUnitCo.viewerId == viewerId)
            leaderUnitCo.ShowStamp(idx);
    }

    /// <summary>
    /// Serves the button on the page and the back key. It undoes the first frame's hiding of the
    /// footer: the footer is put back in its place among its siblings, then faded in.
    /// </summary>
    public void BackButton()
    {
        Manager.ChangeContent(ContentType.battletop, waitTime: ChangeWait, fadeTime: ChangeWait);
        Manager.footer.Owner.SiblingIndex = FooterSibling;
        Manager.footer.FadeIn();
    }
}
