/*
 * Runs the page of the battle mode that Mode.battleMasterId names, from filling it to starting
 * play. Open loads the mode's master row into battleMasterTable, which the later steps and the
 * button handlers read, then shows title, map, leader, wins and trophy. Show applies a champion
 * picked on the character list. The play buttons pass two gates, IsClosed and then Introduced,
 * before a matching request is sent or the room search opens. The flags isMatching, isMessage and
 * isMapOpen decide in OnFrame what the back key does.
 */
using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Normal;

/// <summary>
/// The page of one normal battle mode, five or three against five or three: the player's leader and lane, and the
/// ways to play alone through matching, with friends, or against computer teams.
/// </summary>
public sealed partial class HomeBattleNormalTopContent(HomeBattleNormalTopContent.Parts parts)
    : HomeMultiBattleBaseContent,
        ICharacterIconWithLaneUnitReceiver
{
    /// <summary>
    /// Delay after a press before the play buttons are switched on again, whatever became of the
    /// press.
    /// </summary>
    const float ButtonsBack = 1;
    /// <summary>
    /// Serves as wait and fade of the page changes and also as the length of the music crossfade,
    /// so a new value alters all of them.
    /// </summary>
    const float ChangeWait = 0.5f;
    const float BackWait = 0.6f;

    /// <summary>Canvas units that the trophy moves right for each digit that its next count lacks below four.</summary>
    public const float TEXT_HALF_SIZE = 23;

    /// <summary>The body of a three-against-three map, followed by its quest id.</summary>
    public const string THIRD_BASE_PATH = "UI/Home/Battle/BattleTopMain3on3_";
    /// <summary>
    /// Number of digits from which the trophy keeps its laid-out place; TrophyShift measures
    /// shorter counts against it.
    /// </summary>
    const int TrophyDigits = 4;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Label Title,
        Image BackBG,
        Image MapPicture,
        Label MapName,
        Label WinCount,
        TrophyParts Trophy,
        Widget Map,
        Button IngameButton,
        Button ButtonPlayAlone,
        Button ButtonPlayWithFriend,
        Button ButtonPlayWithCpu,
        BattleMatchingLeaderUnit LeaderUnit,
        BattleMatchingWaitingDialog WaitingDialog,
        Widget BannerParent,
        Widget ThirdBase,
        Label BalloonText,
        Widget[] PlayButtonGlows
    );

    /// <summary>The next reward of the trophy ladder: the count it waits for, its picture and its amount.</summary>
    public sealed record TrophyParts(
        Widget trophyBase,
        Label nowAchievement,
        Label nextWinCount,
        Image nextRewardImage,
        Label nextReward,
        Label allGetAchievement
    );

    /// <summary>
    /// Filled by Open and read afresh by SetAchievement; ShowMode, Introduced and IsClosed rely on
    /// it being loaded.
    /// </summary>
    battle_masterTable battleMasterTable;
    /// <summary>
    /// The trophy's x before any shift. Each shift is added to this value and not to the current
    /// position, so repeated calls of SetAchievement do not push the trophy further along.
    /// </summary>
    float trophyBaseX;

    /// <summary>
    /// True from the successful reply to an application until the waiting dialog reports that it
    /// closed.
    /// </summary>
    public bool isMatching { get; private set; }
    /// <summary>
    /// True while the five-against-five introduction is open, which makes OnFrame ignore the back
    /// key.
    /// </summary>
    public bool isMessage { get; private set; }
    public bool isMapOpen { get; private set; }
    public Widget map => parts.Map;
    public TrophyParts trophy => parts.Trophy;
    public BattleMatchingLeaderUnit leaderUnitCo => parts.LeaderUnit;
    public BattleMatchingWaitingDialog battleMatchingWaitingDialog => parts.WaitingDialog;
    /// <summary>
    /// The buttons that SetPlayButtons switches together; IngameButton is left out because
    /// BattleMatching handles it alone.
    /// </summary>
    IEnumerable<Button> PlayButtons => [parts.ButtonPlayAlone, parts.ButtonPlayWithFriend, parts.ButtonPlayWithCpu];

    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;

    public override void Open(PageParameters? param)
    {
        Mode.gameMode = GameMode.GameModeMultiBattle;
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_BATTLE, ChangeWait);
        // The row has to be loaded before ShowMode, the waiting dialog, the banner and
        // SetAchievement, which all take values from it.
        MasterDataAccessor.GetBattleMasterTable().Get(Mode.battleMasterId, ref battleMasterTable);
        // Must be read before SetAchievement below, which moves the trophy.
        trophyBaseX = parts.Trophy.trophyBase.LocalPosition.X;
        parts.Map.Active = false;
        ShowMode();
        BattleDataManager.Instance.isLeader = false;
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();

        var waiting = parts.WaitingDialog;
        // The dialog is hidden before SetLeaderInfo runs, so UpdateCharacterInfo then refreshes
        // the page's leader unit and leaves the dialog alone.
        waiting.Owner.Active = false;
        waiting.SetParameter((int)battleMasterTable.type, 0, 0);
        waiting.callBackCloseDialog = callBackWaitingCloseDialog;
        waiting.callBackLaneChanged = CallBackLaneChanged;
        PlayButton.Pulse(parts.PlayButtonGlows);

        SetLeaderInfo(leaderUnitCo);
        RegistReciever(leaderUnitCo);
        // LobbyCharacterList.Open greys the champions found in this manager's records, so entries
        // left from an earlier room would grey choices here.
        PreMatchingDataManager.Instance.ClearPlayerMatchingInfo();
        SetAchievement();
        // The conditions run in order: the banner template is loaded only when the row names an
        // event image, and the place is unfolded only when a banner was really created.
        if (
            !string.IsNullOrEmpty(battleMasterTable.battle_first_page_event_img)
            && HomeBattleTopUtil.LoadBanner(
                ResourcesUtil.Load<Template>(EventBannerTemplates.Top),
                parts.BannerParent,
                HomeBattleTopUtil.DetailBannerPosition
            )
                is { } banner
        )
        {
            // The banner's place in the column stays folded away for a mode without an event.
            parts.BannerParent.Parent!.Active = true;
            banner
                .Get<EventBattleBanner>()
                ?.Initialize(EventBattleBanner.BannerType.BattleDetailTop, battleMasterTable);
        }
        backButtonAction = BackButton;
        base.Open(param);
    }

    void ShowMode()
    {
        // Follows the ids from row to row: the battle row names the quest, and the quest names its
        // background. The quest must therefore be read first.
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest((int)battleMasterTable.quest_id, ref quest);
        var background = new quest_top_bgTable();
        MasterDataAccessor.GetQuestTopBgMasterTable().Get(quest.quest_top_bg_image, ref background);
        parts.Title.Text = quest.quest_name;
        // When no sprite is found the image keeps the one it has; the map panel then takes the
        // same sprite, so both show the same picture.
        parts.BackBG.Sprite = SpriteLoader.LoadQuestTopBg(background) ?? parts.BackBG.Sprite;
        parts.MapPicture.Sprite = parts.BackBG.Sprite;
        parts.MapPicture.KeepsAspect = true;
        parts.MapName.Text = quest.quest_name;
        // The solo matching page and its three choices are five against five's alone.
        parts.IngameButton.Active =
            (MultiBattleType)battleMasterTable.type == MultiBattleType.MultiBattleTypeNormalBattle;
        // What follows is for three against three; in other modes the balloon stays hidden, as the
        // template left it, and ThirdBase stays empty.
        if ((MultiBattleType)battleMasterTable.type != MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle)
            return;
        parts.BalloonText.Active = true;
        parts.BalloonText.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_MSG_AFTER_MACHING_CHNAGE_CHARA);
        // Quest id 90013 gives "UI/Home/Battle/BattleTopMain3on3_90013", which must equal the path
        // on a template method. The invariant culture keeps the digits the same on every device.
        string body = THIRD_BASE_PATH + battleMasterTable.quest_id.ToString(CultureInfo.InvariantCulture);
        // A quest without such a template simply shows the plain backdrop. The local name map
        // hides the property of that name, so inside this block it means the new body and not the
        // map panel.
        if (ResourcesUtil.Load<Template>(body)?.Instantiate(parts.ThirdBase) is Widget map)
        {
            map.LocalPosition = Vector3.Zero;
            map.LocalScale = Vector3.One;
        }
        ResourcesUtil.Unload(body);
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        // With a new champion or equipment pending, UpdateCharacterInfo runs as the callback of
        // the update; with nothing pending it runs at once. Because checkSkin is false, a changed
        // skin alone does not trigger a leader update on this page.
        LobbyCharacterList.ApplyChoice(UpdateCharacterInfo, checkSkin: false);
    }

    public void SetLeaderInfo(BattleMatchingLeaderUnit co) => UpdateCharacterInfo();

    public void RegistReciever(BattleMatchingLeaderUnit co) =>
        co.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);

    /// <summary>
    /// Redraws the leader after Open or after a choice was applied. The waiting dialog shows the
    /// leader too, so it is refreshed as well, but only while it is visible.
    /// </summary>
    public void UpdateCharacterInfo()
    {
        leaderUnitCo.ShowLeader();
        if (parts.WaitingDialog.Owner.Active)
            parts.WaitingDialog.SetLeaderInfo();
    }

    /// <summary>
    /// Naming this page as the one that must be in front keeps the list from being pushed over some
    /// other page.
    /// </summary>
    public void OpenCharacterList(int idx) =>
        LobbyCharacterList.Open(idx, ContentType.battleNormalTopContent, keepsPageVisible: true);

    /// <summary>
    /// Also called by the waiting dialog, through the callback set in Open. The lane is stored for
    /// ApplyAlone to send, and set on both the dialog and the leader icon so that the two agree.
    /// </summary>
    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex)
    {
        VesselManager.multiBattleUserSaveData.lane = laneIndex;
        parts.WaitingDialog.SetLane(laneIndex);
        leaderUnitCo.characterIconWithLaneUnit.LaneSet(laneIndex, false);
    }

    /// <summary>The wins of this mode, and the next reward of the trophy ladder that every online mode climbs.</summary>
    public void SetAchievement()
    {
        MasterDataAccessor.GetBattleMasterTable().Get(Mode.battleMasterId, ref battleMasterTable);
        // A player without a record for this mode's achievement type counts as having no wins.
        int wins = VesselManager.achievementData.Get((int)battleMasterTable.win_count_achievement_type)?.count ?? 0;
        parts.WinCount.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_WIN_COUNT, wins);

        ShowNextTrophy(parts.Trophy, trophyBaseX);
    }

    /// <summary>The next reward of the trophy ladder, with the trophy moved beside a short count.</summary>
    public static void ShowNextTrophy(TrophyParts trophy, float trophyBaseX)
    {
        // Two achievement types feed the trophy: the current number comes from the total count,
        // while the next threshold and its reward come from the other type's ladder.
        int trophies = AchievementUtil.GetNext(AchievementType.AchievementTypeOneOnOneTotalCount).currentCount;
        trophy.nowAchievement.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_TROPHY_COUNT, trophies);
        var next = AchievementUtil.GetNext(AchievementType.AchievementTypeOneOnOneCount);
        trophy.nextWinCount.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_NEXT_REWARD, next.nextCount);
        // Reward type 0 means that the ladder has nothing further. The row is hidden whole, with
        // the texts just written inside it, and the note takes its place.
        if (next.nextRewardType == 0)
        {
            (trophy.trophyBase.Active, trophy.allGetAchievement.Active) = (false, true);
            return;
        }
        (trophy.trophyBase.Active, trophy.allGetAchievement.Active) = (true, false);
        var at = trophy.trophyBase.LocalPosition;
        // Only x changes. The base is the stored starting x, so a count that grows from 50 to 100
        // moves the trophy back from 46 to 23 units of shift.
        trophy.trophyBase.LocalPosition = new(trophyBaseX + TrophyShift(next.nextCount), at.Y, at.Z);
        trophy.nextReward.Text = MasterDataAccessor.GetMessageText(TextId.ACHIVEMENT_REWARD_NUM, next.nextRewardNum);
        // Without a sprite for the reward the previous picture stays.
        trophy.nextRewardImage.Sprite =
            SpriteLoader.LoadPresentImage((PRESENT_TYPE)next.nextRewardType, next.nextRewardId, 1)
            ?? trophy.nextRewardImage.Sprite;
    }

    /// <summary>How far the trophy moves right so that a short next count stays beside it; none from four digits.</summary>
    public static float TrophyShift(int nextCount)
    {
        int digits = nextCount.ToString(CultureInfo.InvariantCulture).Length;
        // A count of 5 has one digit and gives 23 * 3 = 69, 50 gives 46, 100 gives 23, and 1000 or
        // more gives 0.
        return digits >= TrophyDigits ? 0 : TEXT_HALF_SIZE * (TrophyDigits - digits);
    }

    public void PressButtonPlayAlone()
    {
        // The order matters: a closed mode stops here without starting the introduction. When
        // Introduced returns true it has taken the press over and calls ApplyAlone itself later.
        if (IsClosed() || Introduced(ApplyAlone))
            return;
        ApplyAlone();
    }

    void ApplyAlone()
    {
        // Switched off before sending so that a second tap cannot apply twice. The timer below,
        // not the reply, switches the buttons on again, so a request that fails does not leave
        // them dead.
        SetPlayButtons(false);
        NetworkJobManager.Send(
            new ApplyMatchingNetworkJob
            {
                is_team = 0,
                battle_master_id = Mode.battleMasterId,
                lane = VesselManager.multiBattleUserSaveData.lane,
                CallbackOnSuccess = CallbackApplyMatchingNetwork,
            }
        );
        CallAfter(ButtonsBack, () => SetPlayButtons(true));
    }

    public void PressButtonPlayWithFriend()
    {
        if (IsClosed() || Introduced(PlayWithFriends))
            return;
        PlayWithFriends();
    }

    void PlayWithFriends()
    {
        // A missing location service counts the same as one that is switched off.
        if (LocationService.Current is { IsEnabled: true })
            OpenTeamRoomSearch();
        else
        {
            // Without a position the near tab stays empty: the player is told so, and goes on to the rooms all the same.
            var dialog = DialogManager.instance.CreateDialog(
                MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_RECCOMEND_LOCATION),
                OpenTeamRoomSearch,
                buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK)
            );
            dialog.Get<DialogObject>()?.AlignText(Anchor.TopLeft);
        }
        CallAfter(ButtonsBack, () => SetPlayButtons(true));
    }

    void OpenTeamRoomSearch()
    {
        SetPlayButtons(false);
        Manager.PushContent(ContentType.normalBattleRoomSearchContent, waitTime: ChangeWait, fadeTime: ChangeWait);
    }

    /// <summary>
    /// The first press of a device on five against five shows how its matching goes first; once the introduction is
    /// closed the press goes on to do what it says, unless the mode has closed meanwhile.
    /// </summary>
    bool Introduced(Action press)
    {
        // Returning false tells the caller to carry on itself. That is the case once the saved
        // flag is set, and for three against three, which has no introduction here.
        if (
            SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_B) != 0
            || (MultiBattleType)battleMasterTable.type == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
        )
            return false;
        isMessage = true;
        HomeBattleTopContent.Tutorial5on5Create(
            HomeTutorial5on5Manager.PathB,
            () =>
            {
                // Runs before the closed check, so the introduction counts as seen and the back
                // key works again even if the mode has closed.
                Tutorial5on5ManagerBEndcallback();
                if (!IsClosed())
                    press();
            }
        );
        return true;
    }

    public void Tutorial5on5ManagerBEndcallback()
    {
        isMessage = false;
        SavedataManager.SetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_B, 1);
    }

    /// <summary>
    /// More than a test: when the mode is closed it also opens the dialog that says so. Call it
    /// once for a press, and stop when it returns true.
    /// </summary>
    bool IsClosed()
    {
        if (!HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
            return false;
        DialogManager.instance.BattleCloseDialog(
            MasterDataAccessor.GetBattleMasterTable().IsBonusBattle(Mode.battleMasterId),
            ContentType.battletop
        );
        return true;
    }

    void CallbackApplyMatchingNetwork(ResponseData response)
    {
        // Reached only on success. From here the back key no longer leaves the page, until
        // callBackWaitingCloseDialog clears the flag.
        parts.WaitingDialog.Show();
        isMatching = true;
    }

    /// <summary>The waiting dialog closed after a cancel: the player may apply again.</summary>
    public void callBackWaitingCloseDialog()
    {
        SetPlayButtons(true);
        isMatching = false;
    }

    void SetPlayButtons(bool interactable)
    {
        // Switching on is conditional for the friends button: it stays off while the room search
        // page is not available, even when the other two come back.
        foreach (var button in PlayButtons)
            button.Interactable =
                interactable
                && (button != parts.ButtonPlayWithFriend || HasPage(ContentType.normalBattleRoomSearchContent));
    }

    public void BackButton()
    {
        Manager.BackContent(ContentType.battletop, waitTime: BackWait, fadeTime: ChangeWait);
        Manager.footer.FadeIn();
    }

    /// <summary>
    /// Flag and widget are set in one step, so the back key closes the map exactly while it is
    /// open.
    /// </summary>
    public void MapOpen() => parts.Map.Active = isMapOpen = true;

    public void MapClose() => parts.Map.Active = isMapOpen = false;

    /// <summary>To the solo matching page, with its further choices of champion.</summary>
    public void BattleMatching()
    {
        parts.IngameButton.Interactable = false;
        Manager.ChangeContent(ContentType.normalBattleMatchingContent, waitTime: ChangeWait, fadeTime: ChangeWait);
    }

    public void PressButtonBattleHistory() =>
        Manager.ChangeContent(ContentType.battleHistoryContent, waitTime: ChangeWait, fadeTime: ChangeWait);

    protected override void OnFrame()
    {
        // The introduction blocks the key entirely. After that an open map is closed first, even
        // during matching, and the page is left only when neither map nor matching is active.
        if (!TakesBackKey || isMessage)
            return;
        if (isMapOpen)
            MapClose();
        else if (!isMatching)
            BackButton();
    }
}
