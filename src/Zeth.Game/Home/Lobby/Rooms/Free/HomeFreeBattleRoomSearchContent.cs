/*
 * Runs the free battle room search page and both ways out of it into a room. OnStart enters the
 * search and sends the first request through OpenChapterList and CreateRoom; Rebuild then turns
 * the answer into cells, each of which carries the callback that leads to RequestJoinRoom.
 * CreateRoomButton opens the invitation dialog, whose choice reaches RequestCreateRoom directly or
 * by way of a location request. Joining and creating both register SuccessCreateAndJoinRoom with
 * PreMatchingJob before they send, and that callback changes the page. The button's Interactable
 * and isEvent are held while the dialog is open and released on every way out of it shown here.
 */
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Location;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>The search of free battle rooms on the friend, nearby and guild tabs, and the way to open one's own.</summary>
public sealed class HomeFreeBattleRoomSearchContent(BattleRoomSearchContentBase.TabWindow tabs, GlowBack create)
    : BattleRoomSearchContentBase(tabs)
{
    const float BlinkSeconds = 0.5f;

    public bool startUp { get; private set; }
    public Button createRoomButton => create.Button;

    protected override void OnStart()
    {
        base.OnStart();
        EnterSearch(battleMusic: true);
        backButtonAction = BackButton;
        BattleDataManager.Instance.isLeader = false;
        // Has to be set before the OpenChapterList call below, which returns at once while startUp
        // is false and would leave the page without its first search.
        startUp = true;
        TabContainer.InformationText?.GetOrAdd<HomeAnimationItem>().Blink(1, 0.5f, BlinkSeconds);
        BlinkGlow(create);
        OpenChapterList(false);
    }

    protected override void SearchCurrentTab() => OpenChapterList(false);

    /// <param name="isUpdateLocation">Refreshes the position first on the nearby tab (the refresh button).</param>
    public void OpenChapterList(bool isUpdateLocation)
    {
        if (!startUp)
            return;
        // A position refresh is needed when the refresh was asked for and the nearby tab is
        // showing; each other combination searches straight away.
        if (!isUpdateLocation || TabContainer.CurrentTabType != TabWindow.TabType.NearUser)
        {
            CreateRoom();
            return;
        }
        // The search waits for the refresh to report back. If no position was found nothing is
        // sent, so the tab keeps what it was showing.
        RefreshLocationCovered(found =>
        {
            if (found)
                CreateRoom();
        });
    }

    /// <summary>Sends the room search of the current tab.</summary>
    public void CreateRoom() => SendRoomSearch(new SearchBattleRoomNetworkJob(), Rebuild);

    /// <summary>
    /// Handles the answer to SendRoomSearch. The tabs are cleared before room_list is checked, so
    /// an answer without that entry leaves no old rooms behind to be pressed.
    /// </summary>
    void Rebuild(ResponseData response)
    {
        // A new rebuild shows the nearby list again, which an earlier one without a position hid.
        TabContainer.NearUserTab.ScrollView.Active = TabContainer.CurrentTabType == TabWindow.TabType.NearUser;
        TabContainer.ClearAllTab();
        var rooms = response.data["room_list"];
        if (!rooms.Exists)
            return;
        TabContainer.SetInformationText(true);
        ListRooms<HomeFreeBattleSelectRoomUnit>(rooms, HomeFreeBattleSelectRoomUnit.Path, LeaderOf, Fill);
        // Set a second time because ShowsNoRoom is read after ListRooms has run; the text stays on
        // during the listing and this line decides whether it remains.
        TabContainer.SetInformationText(ShowsNoRoom);
        TabContainer.CurrentTab!.ScrollView.Active = true;
    }

    /// <summary>
    /// A room without a leader id yields 0, which Fill stores as inviteViewerId and which makes the
    /// cell's DestroyObject do nothing.
    /// </summary>
    static int LeaderOf(Payload room) => room["leader_viewer_id"].Or(0);

    void Fill(HomeFreeBattleSelectRoomUnit cell, Payload entry, int leader, bool isFriend)
    {
        var room = entry["room_info"];
        var owner = entry["leader_info"];
        cell.callBackPressJoinRoomButton = CallBackPressJoinRoomButton;
        // The numeric id becomes the room name that the join request sends, so it is formatted
        // without regard to the device's culture.
        cell.roomName = room["id"].Or(0).ToString(CultureInfo.InvariantCulture);
        cell.roomLimitType = (MULTI_ROOM_LIMIT_TYPE)room["room_limit_type"].Or(0);
        cell.memberCount = room["member_count"].Or(0);
        cell.leaderCharacterId = owner["leader_character_id"].Or(0);
        cell.leaderLv = owner["lv"].Or(0);
        // The line shown as the room's title is the leader's user name; the cell turns tag reading
        // off before it shows it.
        cell.roomTitle = owner["user_name"].Or("");
        cell.skinID = owner["skin_id"].Or(0);
        cell.inviteViewerId = leader;
        cell.SetBattleInvitedInfo(false);
        cell.friendMark.Active = isFriend;
    }

    public void CallBackPressJoinRoomButton(HomeFreeBattleSelectRoomUnit cell) =>
        RequestJoinRoom(cell.roomName, cell.roomLimitType);

    public void RequestJoinRoom(string teamBuildingRoomId, MULTI_ROOM_LIMIT_TYPE roomLimitType)
    {
        // Registered before the request so that the page change is in place by the time the join
        // succeeds.
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(SuccessCreateAndJoinRoom);
        PreMatchingJob.Instance.JoinWithRoomName(
            teamBuildingRoomId,
            roomLimitType,
            JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_NONE,
            // A refused join must not leave its page change waiting for a later room.
            errorCallBack: () => PreMatchingJob.Instance.SetCallBackToContentJoinRoom(null)
        );
    }

    /// <summary>Asks who may join, then opens the room; the all-players choice needs the device's position.</summary>
    public void CreateRoomButton()
    {
        // The button doubles as a latch: a second tap while the dialog is open ends here. Closing
        // the dialog, a location error or a sent request enables it again.
        if (!createRoomButton.Interactable)
            return;
        createRoomButton.Interactable = false;
        isEvent = true;
        // Read once, so the dialog's look and the path taken by the choice agree even if
        // availability changes while the dialog is open.
        bool gpsEnabled = IsLocationAvailable;
        var dialog = InvitationSettingDialog.Create(isBackKey: false);
        // All four choices share one handler and differ in the type they pass to it.
        dialog.pushInvitation =
            dialog.pushAll =
            dialog.pushFriend =
            dialog.pushGuild =
                type =>
                {
                    if (gpsEnabled)
                        HomeLocationManager.instance.LocationGet(text => CallBackGetGpsInfo(type, text));
                    else
                        RequestCreateRoom(type);
                };
        dialog.close = () =>
        {
            createRoomButton.Interactable = true;
            isEvent = false;
        };
        if (!gpsEnabled)
            dialog.LocationOFF();
        dialog.OpenDialog();
    }

    public void CallBackGetGpsInfo(MULTI_ROOM_LIMIT_TYPE createRoomType, string? message)
    {
        // Stops just the case of an all-players room with a non-empty message and getLocation
        // false. With an empty message the all-players choice still goes on to RequestCreateRoom,
        // which checks the coordinates itself.
        if (
            createRoomType != MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL
            || string.IsNullOrEmpty(message)
            || VesselManager.getLocation
        )
        {
            RequestCreateRoom(createRoomType);
            return;
        }
        LocationError();
    }

    public void RequestCreateRoom(MULTI_ROOM_LIMIT_TYPE createRoomType)
    {
        // This check also covers the path where location is off and no position was requested. For
        // an all-players room one empty coordinate is enough to refuse; the other types send the
        // coordinates as they are, even empty.
        if (
            createRoomType == MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL
            && (
                string.IsNullOrEmpty(VesselManager.battleLatitude)
                || string.IsNullOrEmpty(VesselManager.battleLongitude)
            )
        )
        {
            LocationError();
            return;
        }
        createRoomButton.Interactable = true;
        // The request's own overlay keeps the back key off while it runs; a refusal leaves the page usable.
        isEvent = false;
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(SuccessCreateAndJoinRoom);
        PreMatchingJob.Instance.RequestCreateRoom(
            VesselManager.challengeGameModeData.battleMasterId,
            VesselManager.battleLatitude,
            VesselManager.battleLongitude,
            createRoomType
        );
    }

    /// <summary>
    /// Releases the same two holds that CreateRoomButton took, so the player can choose again after
    /// reading the message.
    /// </summary>
    void LocationError()
    {
        isEvent = false;
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_LOCATION_ERROR_WHILE_ROOMCREATING),
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK),
            isBackKey: false,
            isClear: false
        );
        createRoomButton.Interactable = true;
    }

    public void SuccessCreateAndJoinRoom() =>
        Manager.ChangeContent(ContentType.freeBattleJoinedUserListContent, waitTime: ChangeWait, fadeTime: ChangeWait);

    public void BackButton()
    {
        Manager.footer.FadeIn();
        BackToBattleTop();
    }
}
