/*
 * Builds the team room's page from the matching data and holds the state that its other methods
 * share. Open locks the risky buttons, OnStart runs FirstShow to fill the seats, and a delayed
 * ButtonActive unlocks the buttons. FirstShow's order matters: it makes the position entries, then
 * settles whose view is shown and finds the player's own record, and only then places everybody.
 * Show handles each showing and either applies or drops a champion choice made on another page.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

/// <summary>
/// The team room in which a leader and the friends who joined wait before a team battle: their champions, lanes and
/// readiness, who may join, stamps, the team's application for matching, and the room's closing countdown.
/// </summary>
public sealed partial class HomeNormalBattleTeamMatchingContent(HomeNormalBattleTeamMatchingContent.Parts parts)
    : BattleRoomContentBase(parts.TimeText, parts.LimitMarks),
        ICharacterIconWithLaneUnitReceiver,
        IStampListUnitReceiver,
        IBattleMatchingMemberUnitReceiver
{
    /// <summary>What the page sees of the room.</summary>
    public enum CONTENT_STATUS
    {
        /// <summary>
        /// A member's page stays here until matching starts, as ShowButtonsFor sets a status for
        /// the leader alone.
        /// </summary>
        NONE = 0,
        /// <summary>
        /// Entered when matching is cancelled; the leader's Start button is then turned on again
        /// each frame.
        /// </summary>
        PREPAREING = 1,
        /// <summary>
        /// The leader's starting status. Despite the name, nobody's readiness is checked before it
        /// is set.
        /// </summary>
        ALL_READY = 2,
        /// <summary>
        /// PressButtonCancel sends nothing in another status, and small slots can't be closed while
        /// it lasts.
        /// </summary>
        MATCHING = 3,
    }

    /// <summary>Who is shown at one screen position: 0 the big slot, j + 1 small slot j.</summary>
    public sealed class userPositionData
    {
        public int indexID;
        /// <summary>
        /// Zero while nobody has been placed at this position.
        /// </summary>
        public int viewerId;
    }

    /// <summary>
    /// One big slot and four small ones, so small slots run from 0 to MEMBER_MAX - 2.
    /// </summary>
    public const int MEMBER_MAX = 5;
    public const int STAMP_COUNT = 16;
    /// <summary>
    /// The quest id is appended: quest 7 loads the template whose name ends in "3v3_7".
    /// </summary>
    public const string THIRD_BACK_STRING = "UI/Home/Battle/NormalBattleSelect3v3_";

    const float ButtonDelay = 1.5f;
    const float ScheduleCheckSeconds = 60;
    const float BlinkSeconds = 0.5f;
    const float BlinkTo = 0.5f;
    /// <summary>
    /// One player's readiness as sent to the room and compared with userStatus; not to be mixed up
    /// with CONTENT_STATUS, where 2 is ALL_READY.
    /// </summary>
    const int Preparing = 1;
    const int Prepared = 2;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        BattleMatchingLeaderUnit LeaderUnit,
        BattleMatchingMemberUnit[] Members,
        StampListUnit StampList,
        WaitingMatchingUnit WaitingMatching,
        Buttons Buttons,
        Label TimeText,
        Image GameDescriptionImage,
        Widget[] LimitMarks,
        Widget InvitationTypeChengeButton,
        Widget DammyBack,
        Widget DammyCancel,
        Widget MatchingWait,
        Widget Top3v3,
        Widget Top5v5
    );

    /// <summary>The page's buttons and the panels that hold them.</summary>
    public sealed record Buttons(
        Button Back,
        Widget BackBase,
        Button Stamp,
        Button Break,
        Button Start,
        Button Cancel,
        Widget CancelBase
    );

    public CONTENT_STATUS contentStatus { get; private set; }
    public BattleMatchingLeaderUnit leaderUnitCo => parts.LeaderUnit;
    public BattleMatchingMemberUnit[] memberList => parts.Members;
    public StampListUnit stampListUnit => parts.StampList;
    public WaitingMatchingUnit waitingMatching => parts.WaitingMatching;
    /// <summary>
    /// True when the leader is somebody else. The local player then takes the big slot and the
    /// leader small slot 0, so slot arithmetic and stamp lookup both depend on it.
    /// </summary>
    public bool chengeLeaderPos { get; private set; }
    /// <summary>
    /// The local player's record as FirstShow found it. Its idx decides where the others sit in a
    /// member's view; when it is null, 0 is used.
    /// </summary>
    public PlayerMatchingInfo? userInfo { get; private set; }
    /// <summary>
    /// Holds MEMBER_MAX entries once FirstShow has run, addressed by screen position and not by
    /// player index.
    /// </summary>
    public List<userPositionData> playerDataList { get; } = [];
    public float lastRoomOpenCheckTime { get; private set; }
    /// <summary>
    /// Read once in FirstShow and used by OnFrame to see whether the battle's schedule has closed.
    /// </summary>
    public battle_masterTable battleMasterTable { get; private set; }
    public List<BattleDescriptionSprite> _descriptionSprites { get; } = [];

    static PreMatchingDataManager Players => PreMatchingDataManager.Instance;
    static PreMatchingJob Job => PreMatchingJob.Instance;
    static bool IsLeader => BattleDataManager.Instance.isLeader;

    protected override bool IsLeaderDevice => IsLeader;

    /// <summary>
    /// Holds OnFrame back until the position entries and seats have been set up.
    /// </summary>
    bool isFirstShown;

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        // Both stay off, with the dummies shown in their place, until ButtonActive runs
        // ButtonDelay seconds after the first showing.
        parts.Buttons.Cancel.Interactable = parts.Buttons.Break.Interactable = false;
        parts.DammyBack.Active = parts.DammyCancel.Active = true;
        parts.MatchingWait.Active = false;
        // A member may enter long after the room was made, so the time left is reckoned from its
        // creation and not from their arrival.
        if (!IsLeader)
            ShowTimeLeftSince(VesselManager.vesselHomeSceneParameter.createTime);
    }

    protected override void OnStart()
    {
        base.OnStart();
        FirstShow();
    }

    /// <summary>Sets the room out as the matching data holds it, when the page is first shown.</summary>
    void FirstShow()
    {
        isFirstShown = true;
        lastRoomOpenCheckTime = Clock.RealTime;
        var mode = VesselManager.challengeGameModeData;
        mode.gameMode = GameMode.GameModeMultiBattle;
        battle_masterTable row = default;
        GetBattleMasterTable().Get(mode.battleMasterId, ref row);
        battleMasterTable = row;
        ShowModeHeader(row);
        endMatching = MatchingAction;
        ShowButtonsFor(IsLeader);
        chengeLeaderPos = false;
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        parts.WaitingMatching.Owner.Active = false;
        parts.Buttons.CancelBase.Active = false;
        passTime = 0;
        foreach (var member in memberList)
        {
            member.invitationAction = InviteFriend;
            member.eventHandle.AddRecieVer(Owner);
        }
        parts.StampList.Owner.Active = false;
        // PlaceAll writes to these entries by position, up to slot + 1 = 4, so all five must exist
        // beforehand.
        for (int i = 0; i < MEMBER_MAX; i++)
            playerDataList.Add(new());

        leaderUnitCo.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);
        var leader = GetLeaderInfo();
        if (leader is not null)
        {
            // The player is now in this leader's room, so the first invitation from that leader is
            // used up and taken off the list.
            var invitations = VesselManager.battleInviteInfo.battleInviteInfoList;
            int first = invitations.FindIndex(invitation => invitation.leader_viewer_id == leader.viewerId);
            if (first >= 0)
                invitations.RemoveAt(first);
        }
        // Without a leader record the page keeps the leader's arrangement.
        chengeLeaderPos = leader is not null && leader.viewerId != Certification.ViewerId;
        foreach (var member in memberList)
            member.RegistEvent(Owner);
        parts.StampList.eventHandle.AddRecieVer(Owner);
        userInfo = null;
        foreach (var record in Players.playerMatchingInfoIdxDic.Values)
        {
            if (record.viewerId == Certification.ViewerId)
                userInfo = record;
        }
        // Needs chengeLeaderPos and userInfo from above. For a member with index 2, the leader
        // goes to small slot 0, index 1 to slot 1, index 3 to slot 2 and index 4 to slot 3.
        PlaceAll(leader);
        foreach (var member in memberList)
        {
            // The blink shows its text; a seat already taken, as when a broken-up pick phase sends the team back,
            // hides it again and keeps the blink for the day the seat is free.
            member.notCharaText.GetOrAdd<HomeAnimationItem>().Blink(1, BlinkTo, BlinkSeconds);
            // PlaceAll has given each taken seat its viewerId, so 0 here means free, and a blank
            // record makes SetMemberInfo show the seat as open.
            if (member.viewerId == 0)
                SetMemberInfo(member, new PlayerMatchingInfo());
            else
                member.notCharaText.Active = false;
        }
        ShowTime();
        parts.TimeText.Active = true;
        // The saved limit on who may join is the leader's to set; members don't get the button.
        if (IsLeader)
            ChangeButtonLimitType(VesselManager.multiBattleUserSaveData.roomLimitType);
        else
            parts.InvitationTypeChengeButton.Active = false;
        StartCountdown();
        if (mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle)
        {
            parts.WaitingMatching.Set3on3Data(mode.battleMasterId);
            // Three a side means the big slot and small slots 0 and 1, so slots 2 and 3 are
            // locked.
            for (int slot = 2; slot < memberList.Length; slot++)
                memberList[slot].Lock();
        }
        CallAfter(ButtonDelay, ButtonActive);
    }

    void ShowModeHeader(battle_masterTable row)
    {
        if ((MultiBattleType)row.type == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle)
        {
            string path = THIRD_BACK_STRING + row.quest_id.ToString(CultureInfo.InvariantCulture);
            // The picture is optional: if the template doesn't load or isn't a widget, the header
            // is shown without it.
            if (ResourcesUtil.Load<Template>(path)?.Instantiate(parts.Top3v3) is Widget picture)
                (picture.LocalPosition, picture.LocalScale) = (Vector3.Zero, Vector3.One);
            var description = _descriptionSprites.Find(entry => entry.BattleId == row.quest_id);
            SetThreeOnThreeDescriptionImage(
                parts.GameDescriptionImage,
                description.DescriptionImage is not null,
                description.DescriptionImage
            );
            parts.Top3v3.Active = true;
            parts.Top5v5.Active = false;
        }
        else
        {
            SetThreeOnThreeDescriptionImage(parts.GameDescriptionImage, false, null);
            parts.Top5v5.Active = true;
            parts.Top3v3.Active = false;
        }
    }

    /// <summary>
    /// The leader gets Break and Start, a member gets Back; the leader's page also receives its
    /// first status here.
    /// </summary>
    void ShowButtonsFor(bool isLeader)
    {
        var buttons = parts.Buttons;
        buttons.Back.Active = !isLeader;
        buttons.Break.Active = buttons.BackBase.Active = buttons.Start.Active = isLeader;
        if (isLeader)
            contentStatus = CONTENT_STATUS.ALL_READY;
    }

    /// <summary>The first record that carries the leader's flag, by player index.</summary>
    public static PlayerMatchingInfo? GetLeaderInfo()
    {
        // Sorting by index makes the answer the same whatever the dictionary's order, should
        // several records carry the flag.
        foreach (var record in Players.playerMatchingInfoIdxDic.OrderBy(pair => pair.Key))
        {
            if (record.Value.leader == 1)
                return record.Value;
        }
        return null;
    }

    /// <summary>
    /// Undoes the lock that Open put on the buttons.
    /// </summary>
    public void ButtonActive()
    {
        parts.Buttons.Cancel.Interactable = parts.Buttons.Break.Interactable = true;
        parts.DammyBack.Active = parts.DammyCancel.Active = false;
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        // The flag is good for one showing: it is cleared and the rest skipped, so a pending
        // champion choice is neither sent nor dropped.
        if (isShowCancel)
        {
            isShowCancel = false;
            return;
        }
        parts.StampList.isStampWait = false;
        // A return that the start of matching forced sends nothing, but a choice left pending must not be sent later.
        if (param?.ContainsKey("back") == true)
            LobbyCharacterList.ClearChoice();
        else
            LobbyCharacterListChoice();
    }
}
