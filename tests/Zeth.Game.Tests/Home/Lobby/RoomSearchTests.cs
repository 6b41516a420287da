/*
 * Drives the search cycle shared by the room search pages against the fake server. SearchPage is a
 * minimal page that keeps the response it is told to rebuild from. A search sends the room request
 * for the current tab and then the friend list request, and only after both does it call back. The
 * tests cover a refused nearby search, that order of calls, and a tab press during a running
 * search.
 */
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Lobby.Rooms.Search.BattleRoomSearchContentBase.TabWindow;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class RoomSearchTests : RequestTest
{
    /// <summary>The least page that runs the shared search cycle.</summary>
    sealed class SearchPage(BattleRoomSearchContentBase.TabWindow tabs) : BattleRoomSearchContentBase(tabs)
    {
        /// <summary>
        /// Stays null until the search calls back, so it shows whether and when the list would be
        /// rebuilt.
        /// </summary>
        public ResponseData? Rebuilt { get; private set; }

        /// <summary>
        /// Lets a test pretend that a search is under way, without holding a request open.
        /// </summary>
        public bool Busy { get; set; }

        protected override bool IsSearching => Busy;

        public void Search() => SendRoomSearch(new SearchNearRoomNetworkJob(), response => Rebuilt = response);

        protected override void SearchCurrentTab() => Search();
    }

    readonly SearchPage page;

    /// <summary>
    /// The dialog layer must exist before a search can show its message, and the page is attached
    /// to the built tabs so that it works on their window. The step lets the page start before a
    /// test uses it.
    /// </summary>
    public RoomSearchTests()
    {
        VesselManager.Init();
        DialogManager.CreateLayer();
        var tabs = RoomSearchTabsTemplate.Build(out var window);
        _ = new Canvas { tabs };
        page = tabs.With(new SearchPage(window));
        Step();
    }

    [Fact]
    public void A_nearby_search_without_a_position_is_explained_on_the_page_and_leaves_the_game_running()
    {
        (VesselManager.battleLatitude, VesselManager.battleLongitude) = ("35.6", "139.7");
        page.TabContainer.ChangeTab(TabType.NearUser);
        page.Search();
        var request = NextRequest();
        // The nearby tab searches with type 1 and sends the stored latitude along.
        Assert.Equal((1, "35.6"), (request.Keys["search_type"].Int, request.Keys["latitude"].Text));
        request.Answer((int)ResultCode.RC_PARAM_ERROR);
        AwaitAnswer();
        Settle();
        Assert.Equal(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_ERR_NEIGHBORS_LIST_WITH_DEFAULT_GPS_PARAMETER),
            Message
        );
        // A refused search shows its message but never reaches the rebuild callback.
        Assert.Null(page.Rebuilt);
    }

    [Fact]
    public void The_list_is_rebuilt_only_once_the_friends_are_fresh()
    {
        page.Search();
        var search = NextRequest();
        Assert.Equal(0, search.Keys["search_type"].Int);
        // A friend search must carry no position: the key may be missing or empty.
        Assert.False(search.Keys["latitude"].Exists && search.Keys["latitude"].Text != "");
        search.Answer(0, """{"room_list":[]}""");
        var friends = NextRequest();
        Assert.Equal("friend/friend_viewer_ids", friends.Path);
        // The rooms have been answered by now, but the friends have not, so the rebuild still has
        // to wait.
        Assert.Null(page.Rebuilt);
        friends.Answer(0, """{"friend_list":[{"friend_id":7}]}""");
        AwaitAnswer();
        Assert.NotNull(page.Rebuilt);
        Assert.Equal([7], VesselManager.friendIDList);
    }

    [Fact]
    public void A_tab_shows_and_searches_its_rooms_but_waits_while_a_search_is_under_way()
    {
        // The press both switches the tab and starts the search, here with type 2.
        page.OnClickGuildMemberTab();
        Assert.Equal(TabType.GuildMember, page.TabContainer.CurrentTabType);
        var search = NextRequest();
        Assert.Equal(2, search.Keys["search_type"].Int);
        search.Answer(0, """{"room_list":[]}""");
        NextRequest().Answer(0, """{"friend_list":[]}""");
        AwaitAnswer();
        Assert.NotNull(page.Rebuilt);

        page.Busy = true;
        page.OnClickFriendTab();
        Settle();
        // The press is ignored as a whole: the tab stays and no request goes out.
        Assert.Equal(TabType.GuildMember, page.TabContainer.CurrentTabType);
        Assert.True(Server.Pending.IsEmpty);
    }
}
