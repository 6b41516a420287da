using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Search;

/// <summary>
/// The common base of the room searches: the friend, nearby and guild tabs with their lists of room cells, and the
/// search cycle that fills them (request, friend refresh, rebuild).
/// </summary>
public abstract partial class BattleRoomSearchContentBase(BattleRoomSearchContentBase.TabWindow tabContainer)
    : HomeContent
{
    public TabWindow TabContainer => tabContainer;

    /// <summary>Whether the player lets the game use the device's position, and the last try did not fail.</summary>
    public static bool IsLocationAvailable =>
        LocationService.Current is { IsEnabled: true, Status: not LocationStatus.Failed };

    /// <summary>How long the page changes and the music's cross-fade of the searches take, in seconds.</summary>
    protected const float ChangeWait = 0.5f;

    const float BackWait = 0.6f;
    const float GlowBlinkSeconds = 0.5f;

    public void OnClickFriendTab() => SwitchTab(TabWindow.TabType.Friend);

    public void OnClickNearUserTab() => SwitchTab(TabWindow.TabType.NearUser);

    public void OnClickGuildMemberTab() => SwitchTab(TabWindow.TabType.GuildMember);

    /// <summary>Whether a search is under way; the tabs stay as they are until it has answered.</summary>
    protected virtual bool IsSearching => false;

    /// <summary>Sends the search of the tab shown.</summary>
    protected abstract void SearchCurrentTab();

    /// <summary>
    /// A search is the way to a battle against other players: the page stands without the home header, and with
    /// <paramref name="battleMusic"/> the battle music fades in.
    /// </summary>
    protected void EnterSearch(bool battleMusic)
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        if (battleMusic)
            BGMPlayer.BGMCrossFade(BGMPlayer.BGM_BATTLE, ChangeWait);
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
    }

    /// <summary>Goes back to the battle top, the way every search leaves.</summary>
    protected void BackToBattleTop() =>
        Manager.BackContent(HomeManager.ContentType.battletop, waitTime: BackWait, fadeTime: ChangeWait);

    /// <summary>The glow behind a create button blinks, so that the button itself stays in sight.</summary>
    protected static void BlinkGlow(GlowBack create) =>
        create.Glow.GetOrAdd<HomeAnimationItem>().Blink(1, 0, GlowBlinkSeconds);

    void SwitchTab(TabWindow.TabType tab)
    {
        if (IsSearching)
            return;
        TabContainer.ChangeTab(tab);
        SearchCurrentTab();
    }

    /// <summary>
    /// Fills a search request from the current tab and sends it. On success the friend list is refreshed first, so
    /// that the friend marks are current, and only then does <paramref name="rebuild"/> get the kept answer.
    /// </summary>
    /// <param name="answered">Runs as soon as the search answers, before the friend refresh.</param>
    /// <param name="failed">Runs after a refusal has been told, the lists being left as they were.</param>
    protected void SendRoomSearch(
        RoomSearchNetworkJob job,
        Action<ResponseData> rebuild,
        Action? answered = null,
        Action? failed = null
    )
    {
        job.battle_master_id = VesselManager.challengeGameModeData.battleMasterId;
        job.search_type = TabContainer.CurrentTabType switch
        {
            TabWindow.TabType.GuildMember => BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_GUILD,
            TabWindow.TabType.NearUser => BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_NEAR,
            _ => BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_FRIEND,
        };
        if (TabContainer.CurrentTabType == TabWindow.TabType.NearUser)
            (job.latitude, job.longitude) = (VesselManager.battleLatitude, VesselManager.battleLongitude);
        job.CallbackOnSuccess = response =>
        {
            answered?.Invoke();
            NetworkJobManager.Send(new FriendViewerIdsNetworkJob { CallbackOnSuccess = _ => rebuild(response) });
        };
        job.CallbackOnFailure = response =>
        {
            SearchFailed(response);
            failed?.Invoke();
        };
        NetworkJobManager.Send(job);
    }

    static void SearchFailed(ResponseData response)
    {
        if (response.resultCode == ResultCode.RC_PARAM_ERROR)
            ShowMessage(GetMessageText(TextId.DIALOG_ERR_NEIGHBORS_LIST_WITH_DEFAULT_GPS_PARAMETER));
        else
            NetworkJobManager.ErrorPopup(response.resultCode);
    }

    /// <summary>Shows a message with one OK button, over a cleared dialog stack, that the back key closes.</summary>
    protected static void ShowMessage(string text) =>
        DialogManager.instance.CreateDialog(text, buttonText1: GetMessageText(TextId.COMMON_OK));

    /// <summary>Refreshes the position unless it is fresh, and tells <paramref name="callback"/> an error text or "".</summary>
    protected void RefreshLocation(Action<string> callback) =>
        StartRoutine(HomeLocationManager.instance.ReUpdateList(callback));

    /// <summary>
    /// Refreshes the position under the connecting overlay, so that a second tap cannot start another refresh while
    /// this one waits, and with the back key off. An error is shown; <paramref name="then"/> hears whether there was none.
    /// </summary>
    protected void RefreshLocationCovered(Action<bool> then)
    {
        AppServerHooks.Screens?.SetConnecting(true);
        isEvent = true;
        RefreshLocation(text =>
        {
            AppServerHooks.Screens?.SetConnecting(false);
            isEvent = false;
            if (text != "")
                ShowMessage(text);
            then(text == "");
        });
    }

    /// <summary>The tab filter: whether a room of this owner belongs on the current tab.</summary>
    protected bool IsListedOnCurrentTab(bool isFriendRoom) =>
        TabContainer.CurrentTabType switch
        {
            TabWindow.TabType.Friend => isFriendRoom,
            TabWindow.TabType.NearUser => VesselManager.getLocation,
            _ => true,
        };

    /// <summary>Puts a room cell at the end of the current tab's list.</summary>
    protected void PlaceRoomCell(Widget cell)
    {
        cell.SetParent(TabContainer.ScrollRectChapter);
        (cell.LocalScale, cell.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    /// <summary>
    /// Puts a cell made from the template at <paramref name="cellPath"/> on the current tab for each room of
    /// <paramref name="rooms"/> that belongs there and is not the player's own, and hands it to <paramref name="fill"/>
    /// with the room's entry, its owner and whether the owner is a friend.
    /// </summary>
    /// <param name="ownerOf">Reads the owner's viewer id from the entry's room information.</param>
    protected void ListRooms<TCell>(
        Payload rooms,
        string cellPath,
        Func<Payload, int> ownerOf,
        Action<TCell, Payload, int, bool> fill
    )
        where TCell : Component
    {
        var template = ResourcesUtil.Load<Template>(cellPath);
        foreach (var entry in rooms.Items)
        {
            int owner = ownerOf(entry["room_info"]);
            if (owner == Certification.ViewerId)
                continue;
            bool isFriend = owner != 0 && VesselManager.friendIDList.Contains(owner);
            if (!IsListedOnCurrentTab(isFriend) || template?.Instantiate() is not Widget made)
                continue;
            PlaceRoomCell(made);
            fill(made.Get<TCell>()!, entry, owner, isFriend);
        }
    }

    /// <summary>Whether the current tab has no room to show, or is the nearby one without a position to search by.</summary>
    protected bool ShowsNoRoom => TabContainer.ScrollRectChapter.Children.Count == 0 || IsNearWithoutPosition;

    /// <summary>Only the nearby search needs a position: friends' and guild members' rooms stay listed without one.</summary>
    protected bool IsNearWithoutPosition =>
        TabContainer.CurrentTabType == TabWindow.TabType.NearUser && !IsLocationAvailable;
}
