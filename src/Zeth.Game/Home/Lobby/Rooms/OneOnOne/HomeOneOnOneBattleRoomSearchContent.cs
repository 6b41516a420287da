/*
 * Lists the one-on-one rooms that are waiting and lets the player open a new one. On start,
 * Location renews the position and OpenChapterList then sends the search, whose answer Rebuild
 * turns into rows; a change of tab enters at the search and skips the position. Creating a room
 * checks the schedule and the position, then leaves a flag in the shared scene state and changes
 * page. The create button stays off until an answer arrives, and CreateRoom relies on that state.
 */
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Location;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.OneOnOne;

/// <summary>
/// The search of waiting one-on-one rooms. Joining or opening a room only notes the choice: the one-on-one page then
/// applies for the duel with it.
/// </summary>
public sealed class HomeOneOnOneBattleRoomSearchContent(
    BattleRoomSearchContentBase.TabWindow tabs,
    GlowBack create,
    Widget waitButton
) : BattleRoomSearchContentBase(tabs)
{
    const string NoFix = "0";

    /// <summary>
    /// Loaded once on start and used for the open-hours check when a room is created.
    /// </summary>
    battle_masterTable battleMasterTable;

    public Button _createRoomButton => create.Button;
    public Widget _waitButton => waitButton;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    protected override void OnStart()
    {
        base.OnStart();
        MasterDataAccessor
            .GetBattleMasterTable()
            .Get(VesselManager.challengeGameModeData.battleMasterId, ref battleMasterTable);
        EnterSearch(battleMusic: true);
        // Off until Rebuild has an answer to show, so no room can be opened while the first search
        // is still running.
        create.Button.Interactable = false;
        Location();
    }

    /// <summary>Renews the position on every tab, then searches whatever came of it.</summary>
    public void Location()
    {
        // The wait cover is up while the position is being renewed. The callback ignores its
        // argument, so the search also runs when no position was found.
        waitButton.Active = true;
        RefreshLocationCovered(_ =>
        {
            OpenChapterList();
            waitButton.Active = false;
        });
    }

    public void OnClickResearchButton() => Location();

    protected override void SearchCurrentTab() => OpenChapterList();

    /// <summary>
    /// Searches with the position already known. It is also called directly on a change of tab, so
    /// it lowers the wait cover itself instead of counting on Location's callback.
    /// </summary>
    public void OpenChapterList()
    {
        waitButton.Active = false;
        SendRoomSearch(new SearchNearRoomNetworkJob(), Rebuild);
    }

    void Rebuild(ResponseData response)
    {
        // A rebuild without a position puts the nearby list away; one with a position shows it again.
        TabContainer.CurrentTab!.ScrollView.Active = true;
        // The old rows go before any new ones are added; otherwise each search would append to the
        // last. This runs before the check for an empty answer, so an empty answer clears the list
        // too.
        TabContainer.ClearAllTab();
        // Placed ahead of the early return, because a player who finds no room must still be able
        // to create one.
        create.Button.Interactable = true;
        BlinkGlow(create);
        var rooms = response.data["room_list"];
        if (rooms.Count == 0)
        {
            TabContainer.SetInformationText(true);
            return;
        }
        TabContainer.SetInformationText(false);
        ListRooms<HomeOneOnOneBattleSelectRoomUnit>(rooms, HomeOneOnOneBattleSelectRoomUnit.Path, OwnerOf, Fill);
        // Set a second time once the rows are in, because an answer with rooms in it does not
        // settle what ShowsNoRoom reports after listing.
        TabContainer.SetInformationText(ShowsNoRoom);
        // Hides the list on the nearby tab when there is no position. The first line of this
        // method undoes it at the next rebuild.
        if (IsNearWithoutPosition)
            TabContainer.CurrentTab!.ScrollView.Active = false;
    }

    /// <summary>
    /// An entry without a viewer id gives owner 0 instead of failing.
    /// </summary>
    static int OwnerOf(Payload room) => room["viewer_id"].Or(0);

    /// <summary>The room's name is its owner's viewer id.</summary>
    static void Fill(HomeOneOnOneBattleSelectRoomUnit cell, Payload entry, int owner, bool isFriend)
    {
        // The owner's id comes from the outer entry, the rest from room_info, with 0 or an empty
        // text for missing fields. Owner 12345 gives the room name "12345", written the same under
        // any device language, since it is later sent as the opponent.
        var room = entry["room_info"];
        cell.roomName = owner.ToString(CultureInfo.InvariantCulture);
        cell.leaderCharacterId = room["leader_character_id"].Or(0);
        cell.leaderLv = room["lv"].Or(0);
        cell.skinID = room["skin_id"].Or(0);
        cell.roomTitle = room["name"].Or("");
        if (!isFriend)
            cell.HideFriendMark();
    }

    public void OnClickCreateRoomButton()
    {
        // The schedule is checked before the position is asked for, so a closed battle does not
        // trouble the player with a location request.
        if (HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
        {
            DialogManager.instance.BattleCloseDialog(
                MasterDataAccessor.GetBattleMasterTable().IsBonusBattle((int)battleMasterTable.id),
                ContentType.battletop
            );
            return;
        }
        HomeLocationManager.instance.LocationGet(_ =>
        {
            // One coordinate other than "0" is enough: "0" and "32.5" pass, "0" and "0" lead to
            // the message. The message's wording depends on whether the location service reports a
            // failure.
            if (VesselManager.battleLatitude != NoFix || VesselManager.battleLongitude != NoFix)
            {
                CreateRoom();
                return;
            }
            ShowMessage(
                MasterDataAccessor.GetMessageText(
                    LocationService.Current is { Status: LocationStatus.Failed }
                        ? TextId.BATTLE_NEIGHBORS_LIST_REFLESH_UNABLED
                        : TextId.BATTLE_NEIGHBORS_LIST_REFLESH_FAILED
                )
            );
        });
    }

    public void CreateRoom()
    {
        // The disabled button doubles as a guard. Two quick taps can bring two location callbacks;
        // the first switches the button off, and the second returns here.
        if (!create.Button.Interactable)
            return;
        create.Button.Interactable = false;
        // All of this must be set before the page changes, because the one-on-one page reads it on
        // its first frame. The empty name means no particular opponent, and isTeam 1 sets the
        // application apart from a random match, which sends 0.
        State.ROOM_NAME = "";
        VesselManager.multiBattleUserSaveData.isTeam = 1;
        State.ONE_ON_ONE_BATTLE_CREATE_ROOM = true;
        Manager.ChangeContent(ContentType.oneOnOneMatchingContent, waitTime: ChangeWait, fadeTime: ChangeWait);
    }

    public void OnClickBackButton() => BackToBattleTop();
}
