/*
 * Runs the team room search page: it lists rooms, shows a chosen one in a confirm layer, and joins
 * it or creates a new one. Open prepares the page and sends the first search; tab switches and the
 * refresh control send later ones, and each answer comes back to CallbackSearchRoom, which
 * rebuilds the cells. Joining and creating both go through the shared PreMatchingJob, whose
 * callback leads to the room page. The wait cover marks a refresh under way, and isEvent is raised
 * while a refresh or a creation is in progress, so each path that ends without leaving the page
 * has to lower what it raised.
 */
using System.Globalization;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

/// <summary>
/// The search for team rooms of five or three against as many: the rooms of friends, of players nearby and of the
/// guild, which the player joins after a look at their members, or a room of the player's own.
/// </summary>
public sealed class HomeNormalBattleRoomSearchContent(
    BattleRoomSearchContentBase.TabWindow tabs,
    HomeNormalBattleRoomSearchContent.Parts parts
) : BattleRoomSearchContentBase(tabs), IBattleTeamSelectUnitReceiver, IBattleNomalTeamRequestLayerDialogReciever
{
    public const string THIRD_BACK_STRING = "UI/Home/Battle/3on3TeamSelect_";

    /// <summary>Every listed room has this many seats, filled or open.</summary>
    public const int RoomSeats = 5;

    const float BlinkTo = 0.2f;
    const float BlinkSeconds = 0.5f;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Button CreateTeamButton,
        Image CreateTeamButtonDummy,
        Widget WaitButton,
        BattleNomalTeamRequestLayerDialog JoinConfirmDialog,
        Widget Top5v5,
        Widget Top3v3
    );

    public Button createTeamButton => parts.CreateTeamButton;
    public Widget waitButton => parts.WaitButton;
    public BattleNomalTeamRequestLayerDialog joinConfirmDialog => parts.JoinConfirmDialog;
    /// <summary>
    /// The confirm layer's seats, added by Open and overwritten for each room looked at. Slot 0
    /// takes the unit from the leader window, slots 1 to 4 the others.
    /// </summary>
    public List<BattleCharacterTeamUnit> dialogBattleCharacterTeamUnitList { get; } = [];
    /// <summary>
    /// The room last shown in the confirm layer. RequestJoinRoom sends it with roomLimitType, so
    /// both must be set before a join is confirmed.
    /// </summary>
    public string teamBuildingRoomName { get; private set; } = "";
    public MULTI_ROOM_LIMIT_TYPE roomLimitType { get; private set; }
    public int inviteCount { get; private set; }
    public battle_masterTable battleMasterTable { get; private set; }

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        EnterSearch(battleMusic: false);
        backButtonAction = BackButton;
        battle_masterTable row = default;
        GetBattleMasterTable().Get(VesselManager.challengeGameModeData.battleMasterId, ref row);
        battleMasterTable = row;
        bool isThree = (MultiBattleType)row.type == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle;
        // Only a three-a-side battle looks for a header, by its quest: a quest_id of 12 loads
        // "UI/Home/Battle/3on3TeamSelect_12". If there is no such template, the page opens without
        // that header.
        if (
            isThree
            && ResourcesUtil.Load<Template>(THIRD_BACK_STRING + row.quest_id)?.Instantiate(parts.Top3v3)
                is Widget header
        )
            (header.LocalPosition, header.LocalScale) = (Vector3.Zero, Vector3.One);
        parts.Top3v3.Active = isThree;
        parts.Top5v5.Active = !isThree;
        parts.CreateTeamButton.GetOrAdd<HomeAnimationItem>().Blink(1, BlinkTo, BlinkSeconds);

        var layer = parts.JoinConfirmDialog;
        layer.RegistEvent(Owner);
        // Creates the five seats that later joins copy into. The last argument runs -1, 0, 1, 2,
        // 3, and only the first seat gets the leader value 1.
        for (int i = 0; i < RoomSeats; i++)
            dialogBattleCharacterTeamUnitList.Add(
                layer.battleTeamSelectUnit.AddCharacter(0, 0, 0, i == 0 ? 1 : 0, 0, 0, "", i - 1)
            );
        layer.battleTeamSelectUnit.SetButtonJoinActive(false);
        layer.Owner.Active = false;
        // The cover is lowered before the first search, so IsSearching does not hold back a tab
        // switch while that search runs.
        parts.WaitButton.Active = false;
        OpenChapterList();
    }

    /// <summary>
    /// The cover doubles as the state flag. Only Location raises it, so searches sent by Open or by
    /// a tab switch do not count here.
    /// </summary>
    protected override bool IsSearching => parts.WaitButton.Active;

    protected override void SearchCurrentTab() => OpenChapterList();

    /// <summary>
    /// On success Answered runs first, then the friend refresh, then CallbackSearchRoom. On a
    /// refusal only EndRefresh runs, after the error is shown, and the old cells stay.
    /// </summary>
    public void OpenChapterList() =>
        SendRoomSearch(new SearchBattleRoomNetworkJob(), CallbackSearchRoom, Answered, EndRefresh);

    void Answered()
    {
        EndRefresh();
        inviteCount = 0;
    }

    /// <summary>A refresh is over once its search has answered either way, and the tabs and back key wake again.</summary>
    void EndRefresh()
    {
        // Without a raised cover the answer belongs to a search from Open or a tab switch. Leaving
        // early keeps isEvent untouched, since the create dialog may be the one holding it.
        if (!parts.WaitButton.Active)
            return;
        parts.WaitButton.Active = false;
        isEvent = false;
    }

    /// <summary>The refresh control: on the nearby tab the position is renewed first.</summary>
    public void Location()
    {
        parts.WaitButton.Active = true;
        // The search's own request hides the overlay when it answers; a position is waited for under it too.
        AppServerHooks.Screens?.SetConnecting(true);
        isEvent = true;
        // On the friend and guild tabs the search starts at once, and the cover stays up until
        // EndRefresh lowers it.
        if (TabContainer.CurrentTabType != TabWindow.TabType.NearUser)
        {
            OpenChapterList();
            return;
        }
        // The overlay, isEvent and the cover are all released before the result is looked at, so
        // an error leaves the page usable. No search is sent then, and the listed rooms stay.
        RefreshLocation(text =>
        {
            AppServerHooks.Screens?.SetConnecting(false);
            isEvent = false;
            parts.WaitButton.Active = false;
            if (text != "")
                ShowMessage(text);
            else
                OpenChapterList();
        });
    }

    /// <summary>Rebuilds every tab from the kept answer; only the current tab gets cells.</summary>
    public void CallbackSearchRoom(ResponseData response)
    {
        TabContainer.ClearAllTab();
        // A rebuild without a position hides the nearby list; the next one must show it again.
        TabContainer.ScrollRectChapter.Active = true;
        var rooms = response.data["room_list"];
        // An answer without a room list leaves the tabs cleared and the information text as it
        // was; an empty list goes on and shows the text.
        if (!rooms.Exists)
            return;
        // The text starts visible and each placed cell hides it, so it remains when the filter
        // rejects every room.
        TabContainer.SetInformationText(true);
        foreach (var room in rooms.Items)
            AddRoom(room);
    }

    /// <summary>
    /// Builds the whole cell before deciding whether to keep it, because whether the room is a
    /// friend's is known only after its seats are read.
    /// </summary>
    void AddRoom(Payload room)
    {
        var cell = (Widget)ResourcesUtil.Load<Template>(BattleTeamSelectUnit.Path)!.Instantiate(null);
        var unit = cell.Get<BattleTeamSelectUnit>()!;
        unit.SetBattleInvitedInfo(false);
        var seats = SeatsOf(room["room_members"]);
        string leaderName = "";
        bool isFriendRoom = false;
        for (int i = 0; i < RoomSeats; i++)
        {
            if (seats[i] is not { } member)
            {
                unit.AddCharacter(0, 0, 0, 0, 0, 0, "", i - 1);
                continue;
            }
            string name = member["player_name"].Or("");
            // Only seat 0 can pass, as SeatsOf places members by player_idx. That member gives the
            // room its name and decides the friend mark; a friend in seat 3 does not make it a
            // friend's room.
            if (member.Has("player_name") && member["player_idx"].Or(-1) == 0)
            {
                leaderName = name;
                if (VesselManager.friendIDList.Contains(member["viewer_id"].Or(0)))
                {
                    unit.friendIcon.Active = true;
                    isFriendRoom = true;
                }
            }
            unit.AddCharacter(
                member["champion_id"].Or(0),
                member["lane"].Or(0),
                member["user_status"].Or(0),
                member["leader"].Or(0),
                member["is_set"].Or(0),
                member["skin_id"].Or(0),
                name,
                i - 1
            );
        }
        if (!IsListedOnCurrentTab(isFriendRoom))
        {
            // DestroyAction is not set yet, so dropping a rejected cell does not reach
            // RoomCellDestroyed and leaves inviteCount alone.
            cell.DestroyNow();
            return;
        }
        PlaceRoomCell(cell);
        unit.DestroyAction = RoomCellDestroyed;
        TabContainer.SetInformationText(false);
        unit.ReigistEvent(Owner);
        var info = room["room_info"];
        unit.roomName = info["id"].Or("");
        unit.roomLimitType = (MULTI_ROOM_LIMIT_TYPE)info["room_limit_type"].Or(0);
        unit.createTime = info["create_time"].Or("");
        if (unit.invited == 1)
        {
            inviteCount++;
            TabContainer.CurrentTab?.SetInviteIcon(true);
        }
        // The invariant culture keeps the reading independent of the device's language. A missing
        // or unreadable time skips the step, and the room is still listed.
        if (
            room.Has("invited_time")
            && DateTime.TryParse(room["invited_time"].Or(""), CultureInfo.InvariantCulture, out var invitedAt)
        )
        {
            unit.invitationTime = invitedAt;
            unit.SetTime();
        }
        unit.RoomNameSet(leaderName);
        unit.inviteViewerId = info["leader_viewer_id"].Or(0);
        if (IsLocationAvailable)
            return;
        // Without a position the text comes back. On the guild tab the rooms stay listed with it,
        // on the nearby tab the list is hidden, and the friend tab is left as it is.
        switch (TabContainer.CurrentTabType)
        {
            case TabWindow.TabType.GuildMember:
                TabContainer.SetInformationText(true);
                break;
            case TabWindow.TabType.NearUser:
                TabContainer.ScrollRectChapter.Active = false;
                TabContainer.SetInformationText(true);
                break;
        }
    }

    /// <summary>Seats a room's members by their index; an index outside the seats, or taken already, is passed over.</summary>
    public static Payload?[] SeatsOf(Payload members)
    {
        // Members with indexes 0, 2, 2 and 7 fill seat 0 and seat 2, the latter with the first of
        // the two; seats 1, 3 and 4 stay null. A member without an index reads as -1 and is
        // skipped.
        var seats = new Payload?[RoomSeats];
        foreach (var member in members.Items)
        {
            int idx = member["player_idx"].Or(-1);
            if (idx is >= 0 and < RoomSeats && seats[idx] is null)
                seats[idx] = member;
        }
        return seats;
    }

    void RoomCellDestroyed()
    {
        inviteCount--;
        TabContainer.CurrentTab?.SetInviteIcon(inviteCount > 0);
    }

    /// <summary>A listed room's join: the layer shows the room as a copy of its cell.</summary>
    public void CallBackPressButtonJoin(BattleTeamSelectUnit unit)
    {
        var shown = parts.JoinConfirmDialog.battleTeamSelectUnit;
        shown.roomMasterName.Text = unit.roomMasterName.Text;
        shown.timeText.Text = unit.timeText.Text;
        shown.createTime = unit.createTime;
        shown.friendIcon.Active = unit.friendIcon.Active;
        shown.battleInvitedInfo.Active = false;
        parts.JoinConfirmDialog.Owner.Active = true;
        shown.invited = unit.invited;
        shown.HideInvited();
        // Only the first unit found under the leader window is copied, and it goes to slot 0.
        int target = 0;
        foreach (var child in unit.CharacterWindowLeader.Children)
        {
            if (child.Get<BattleCharacterTeamUnit>() is { } source)
            {
                Copy(source, dialogBattleCharacterTeamUnitList[target++]);
                break;
            }
        }
        // k counts the units copied, not the children visited, so other children leave no gap.
        // Slot 0 is taken, so the unit with k = 1 goes to slot 2; with five slots, copying stops
        // after k = 3.
        int k = 0;
        foreach (var child in unit.CharacterWindow.Children)
        {
            if (
                child.Get<BattleCharacterTeamUnit>() is not { } source
                || k + 1 >= dialogBattleCharacterTeamUnitList.Count
            )
                continue;
            var copy = dialogBattleCharacterTeamUnitList[k + 1];
            Copy(source, copy);
            copy.CheckThreeBattleUnit(k);
            k++;
        }
        teamBuildingRoomName = unit.roomName;
        roomLimitType = unit.roomLimitType;
    }

    static void Copy(BattleCharacterTeamUnit from, BattleCharacterTeamUnit to)
    {
        var data = from.unitData;
        to.SetUnit(data.championId, data.lane, data.userStatus, data.leader, data.isSet, data.skinID, data.userName);
    }

    /// <summary>
    /// Confirming in the layer joins the room that the other overload kept, so the dialog passed in
    /// is not consulted.
    /// </summary>
    public void CallBackPressButtonJoin(BattleNomalTeamRequestLayerDialog dialog) => RequestJoinRoom();

    public void RequestJoinRoom()
    {
        var job = PreMatchingJob.Instance;
        // A join or create that failed earlier may have left its callback waiting: this one is the player's now.
        job.SetCallBackToContentJoinRoom(null);
        job.SetCallBackToContentJoinRoom(ToRoom);
        job.JoinWithRoomName(
            teamBuildingRoomName,
            roomLimitType,
            JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_NONE,
            () => job.SetCallBackToContentJoinRoom(null)
        );
    }

    public void CreateTeamButton()
    {
        // The closing check comes before isEvent is raised, so this return has nothing to undo.
        if (HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
        {
            DialogManager.instance.BattleCloseDialog(
                GetBattleMasterTable().IsBonusBattle((int)battleMasterTable.id),
                ContentType.battletop
            );
            return;
        }
        isEvent = true;
        // Read once and shared by the dialog's look and the later choice, so both follow the same
        // state even if the setting changes while the dialog is open.
        bool gpsEnabled = IsLocationAvailable;
        var dialog = InvitationSettingDialog.Create(isBackKey: false);
        // One handler serves all four choices; the type it receives tells them apart.
        dialog.pushInvitation =
            dialog.pushAll =
            dialog.pushFriend =
            dialog.pushGuild =
                type => Choose(type, gpsEnabled);
        dialog.close = () =>
        {
            isEvent = false;
            parts.CreateTeamButton.Interactable = true;
        };
        if (!gpsEnabled)
            dialog.LocationOFF();
        dialog.OpenDialog();
    }

    /// <summary>
    /// Without usable location the room is created at once, with the kept coordinates if
    /// getLocation is set and blank ones otherwise. With it, the position is requested first and
    /// the creation waits for the answer.
    /// </summary>
    void Choose(MULTI_ROOM_LIMIT_TYPE type, bool gpsEnabled)
    {
        if (!gpsEnabled)
        {
            if (VesselManager.getLocation)
                Create(VesselManager.battleLatitude, VesselManager.battleLongitude, type);
            else
                Create("", "", type);
            return;
        }
        HomeLocationManager.instance.LocationGet(text =>
        {
            // Only a room open to all is stopped by a failed position, and only when getLocation
            // is false too. A room of another type is created despite the error text, with the
            // coordinates held in VesselManager.
            if (type != MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL || text == "" || VesselManager.getLocation)
            {
                Create(VesselManager.battleLatitude, VesselManager.battleLongitude, type);
                return;
            }
            DialogManager.instance.CreateDialog(
                GetMessageText(TextId.DIALOG_LOCATION_ERROR_WHILE_ROOMCREATING),
                buttonText1: GetMessageText(TextId.COMMON_OK),
                isBackKey: false,
                isClear: false
            );
            // No request was sent, so the button and isEvent are restored here for another try.
            parts.CreateTeamButton.Interactable = true;
            isEvent = false;
        });
    }

    void Create(string latitude, string longitude, MULTI_ROOM_LIMIT_TYPE type)
    {
        // Raised again because the dialog's close handler lowers it; CreateRefused lowers it if
        // the room is not made.
        isEvent = true;
        var job = PreMatchingJob.Instance;
        job.SetCallBackToContentJoinRoom(null);
        job.SetCallBackToContentJoinRoom(SuccessCreateAndJoinRoom);
        job.RequestCreateRoom(
            VesselManager.challengeGameModeData.battleMasterId,
            latitude,
            longitude,
            type,
            onRefused: CreateRefused
        );
    }

    /// <summary>The room was not made: the player may try again, and only a battle that has closed is told.</summary>
    void CreateRefused(ResultCode code)
    {
        // Takes back the success callback, so that it cannot run for a later request and open the
        // room page.
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(null);
        isEvent = false;
        parts.CreateTeamButton.Interactable = true;
        if (code != InvalidBattle)
            return;
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_INVALID_BATTLE),
            () => Manager.ChangeContent(ContentType.battletop),
            buttonText1: GetMessageText(TextId.COMMON_OK)
        );
    }

    const ResultCode InvalidBattle = (ResultCode)4009;

    public void SuccessCreateAndJoinRoom()
    {
        parts.CreateTeamButton.Interactable = true;
        ToRoom();
    }

    /// <summary>
    /// Shared by joining and creating. No room is passed along, so this may run only once
    /// PreMatchingJob has reported success.
    /// </summary>
    void ToRoom() =>
        Manager.ChangeContent(ContentType.normalBattleTeamMatchingContent, waitTime: ChangeWait, fadeTime: ChangeWait);

    /// <summary>
    /// Open installs this as the back action. It returns to battleNormalTopContent, unlike the
    /// base's BackToBattleTop, which goes to battletop.
    /// </summary>
    public void BackButton() =>
        Manager.ChangeContent(ContentType.battleNormalTopContent, waitTime: ChangeWait, fadeTime: ChangeWait);

    /// <summary>Shows the create button over its grey stand-in.</summary>
    public void ButtonActive()
    {
        parts.CreateTeamButton.Active = true;
        parts.CreateTeamButtonDummy.Color = new Color(0.5f, 0.5f, 0.5f, 1);
    }
}
