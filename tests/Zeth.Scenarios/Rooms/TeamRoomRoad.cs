using System.Globalization;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Rooms.Invite;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Scenarios.Lobby;

namespace Zeth.Scenarios.Rooms;

/// <summary>The team room as a player walks it: from the mode's page to the room search, and inside the room.</summary>
static class TeamRoomRoad
{
    const float Search = 60;

    public static HomeNormalBattleRoomSearchContent OpenSearch(GamePlayer player, string mode = LobbyRoad.FiveOnFive)
    {
        LobbyRoad.OpenMode(player, mode);
        player.Tap("With Friends");
        if (LocationService.Current is not { IsEnabled: true })
        {
            // Without a position the game recommends turning it on, then opens the search all the same.
            var dialog = player.WaitFor<DialogObject>();
            Assert.Equal(MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_RECCOMEND_LOCATION), dialog.Message);
            player.Wait(0.5f);
            player.Tap(MasterDataAccessor.GetMessageText(TextId.COMMON_OK));
        }
        var page = player.WaitForPage<HomeNormalBattleRoomSearchContent>();
        player.Wait(1);
        return page;
    }

    /// <summary>From the room search, through the room limit dialog, into the player's own room.</summary>
    public static HomeNormalBattleTeamMatchingContent CreateRoom(GamePlayer player, string limit)
    {
        player.Tap("Create Room");
        player.WaitFor<InvitationSettingDialog>();
        player.Wait(0.5f);
        player.Tap(limit);
        var room = player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        player.Wait(2);
        return room;
    }

    /// <summary>Refreshes the friend tab until the room of that leader is listed, and gives its cell.</summary>
    public static BattleTeamSelectUnit WaitForRoom(
        GamePlayer player,
        HomeNormalBattleRoomSearchContent page,
        int leader
    )
    {
        BattleTeamSelectUnit? found = null;
        player.WaitUntil(
            () =>
            {
                found = page
                    .TabContainer.FriendTab.ScrollRectChapter.GetAllInChildren<BattleTeamSelectUnit>()
                    .FirstOrDefault(cell => cell.inviteViewerId == leader);
                if (found is null && !page.waitButton.Active && player.CanTap("Refresh"))
                    player.Tap("Refresh");
                return found is not null;
            },
            seconds: Search,
            what: $"the room of {leader} on the friend tab"
        );
        return found!;
    }

    /// <summary>
    /// Refreshes one tab of the room search, and gives the leaders of the rooms that it lists once the search and the
    /// friend list after it have answered; a search that fails says so in a dialog, which none may show.
    /// </summary>
    public static List<int> ListedLeaders(GamePlayer player, HomeNormalBattleRoomSearchContent page, string tab)
    {
        player.Tap(tab);
        player.WaitUntil(() => !page.waitButton.Active && !Requests.IsConnecting, what: $"the search of {tab}");
        player.Tap("Refresh");
        player.WaitUntil(() => !page.waitButton.Active, seconds: Search, what: $"the refreshed search of {tab}");
        // The answer asks for the friend list, and the list is built once that has come too.
        player.Wait(0.5f);
        player.WaitUntil(() => !Requests.IsConnecting, what: "the friend list after the search");
        Assert.False(DialogManager.Instance is { HasDialog: true }, $"The search of {tab} was refused.");
        return
        [
            .. page
                .TabContainer.ScrollRectChapter.GetAllInChildren<BattleTeamSelectUnit>()
                .Select(cell => cell.inviteViewerId),
        ];
    }

    static NetworkJobManager Requests => NetworkJobManager.instance;

    /// <summary>The leader chooses who may join his room with the room's own setting, and waits for the server's yes.</summary>
    public static void ChangeLimit(GamePlayer player, string limit, MULTI_ROOM_LIMIT_TYPE type)
    {
        player.Tap("InvitationTypeChange");
        player.WaitFor<InvitationSettingDialog>();
        player.Wait(0.5f);
        player.Tap(limit);
        player.WaitUntilAnswered(
            () => VesselManager.multiBattleUserSaveData.roomLimitType == type,
            TimeSpan.FromSeconds(Search),
            what: "the server's yes to the room's limit"
        );
    }

    /// <summary>
    /// From an empty place of the leader's room, through one tab of the invite page, to the invitation of that player:
    /// the page says that it went out and marks him invited, and the leader goes back to his room.
    /// </summary>
    /// <param name="tab">The tab that lists him: his friends by default, or those nearby or in his guild.</param>
    public static void Invite(
        GamePlayer player,
        HomeNormalBattleTeamMatchingContent room,
        int friend,
        string? tab = null
    )
    {
        var empty = room.memberList.First(seat => seat.viewerId == 0);
        player.Tap((Widget)((Widget)empty.Owner).FindAnywhere("Invite")!);
        var page = player.WaitForPage<BattleInviteFriendContent>();
        if (tab is not null)
        {
            player.Wait(0.5f);
            player.Tap(tab);
        }
        FriendInviteUnit? row = null;
        player.WaitUntil(
            () =>
                (row = page.inviteUnitList.Values.FirstOrDefault(unit => unit.IsAlive() && unit.viewerId == friend))
                    is not null,
            seconds: Search,
            what: $"the player {friend} on the invite page"
        );
        player.Wait(0.5f);
        player.Tap((Widget)((Widget)row!.Owner).FindAnywhere("RowInvite")!);
        player.WaitUntil(() => page.battleInviteDialog.Owner.Active, what: "the invitation's pop-up");
        player.Tap("InviteUser");
        player.WaitFor(MasterDataAccessor.GetMessageText(TextId.INVITE_PAGE_SENT));
        Assert.True(row.isInvited);
        player.Tap(MasterDataAccessor.GetMessageText(TextId.COMMON_OK));
        player.Tap("Back");
        player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
    }

    /// <summary>From home, the guest opens the leader's invitation on the invitation tab and joins the room.</summary>
    public static HomeNormalBattleTeamMatchingContent JoinByInvitation(
        GamePlayer player,
        TimeSpan patience,
        bool look = false
    )
    {
        player.WaitUntilAnswered(() => player.CanTap("InviteTab"), patience, what: "the invitation tab");
        if (look)
        {
            player.Wait(6);
            player.Look("rooms/home-invitation-tab");
        }
        player.Tap("InviteTab");
        player.Wait(1);
        if (look)
            player.Look("rooms/home-invitation-panel");
        player.Tap("Invitation0");
        player.WaitFor<InvitationDialog>();
        player.Wait(0.5f);
        if (look)
            player.Look("rooms/invitation-dialog");
        player.Tap("InvitationJoin");
        return player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
    }

    /// <summary>
    /// Joins the room of that leader from the friend tab, through the join layer, and gives the room; with
    /// <paramref name="look"/>, looks at each step on the way.
    /// </summary>
    public static HomeNormalBattleTeamMatchingContent JoinRoom(
        GamePlayer player,
        HomeNormalBattleRoomSearchContent search,
        int leader,
        bool look = false
    )
    {
        var cell = WaitForRoom(player, search, leader);
        if (look)
        {
            player.Wait(1);
            player.Look("rooms/team-search-listed");
        }
        player.Tap(cell.buttonJoin);
        player.WaitUntil(() => search.joinConfirmDialog.Owner.Active, what: "the join layer");
        if (look)
        {
            player.Wait(0.5f);
            player.Look("rooms/team-search-join-layer");
        }
        player.Tap("JoinRoom");
        var room = player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        if (look)
        {
            player.Wait(2);
            player.Look("rooms/team-room-member");
        }
        return room;
    }

    /// <summary>
    /// Chooses the lane, in a mode that has lanes, and then the first champion of the list that nobody in the room
    /// holds, each until the server has echoed it; gives the champion.
    /// </summary>
    public static int TakeLaneAndChampion(GamePlayer player, HomeNormalBattleTeamMatchingContent room, int? lane)
    {
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        if (lane is { } chosen)
        {
            ChooseLane(player, room, chosen);
            player.WaitUntil(() => me.lane == chosen, what: "the server's echo of the lane");
        }
        var taken = PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.championId).ToList();
        int champion = ChooseChampion(player, room, taken);
        player.WaitUntil(() => me.championId == champion, what: "the server's echo of the champion");
        return champion;
    }

    /// <summary>The players whom the room page seats, in the big slot and the small ones, by viewer id in order.</summary>
    public static string Seated(HomeNormalBattleTeamMatchingContent room) =>
        string.Join(
            ",",
            room.memberList.Select(seat => seat.viewerId)
                .Prepend(room.leaderUnitCo.viewerId)
                .Where(id => id != 0)
                .Order()
                .Select(id => id.ToString(CultureInfo.InvariantCulture))
        );

    /// <summary>The leader applies for a match with his room's team.</summary>
    public static void Apply(GamePlayer player, HomeNormalBattleTeamMatchingContent room)
    {
        player.Tap("StartMatching");
        WaitForApplication(player, room);
    }

    /// <summary>Waits until the room's team has applied for a match, as its leader or a member sees it.</summary>
    public static void WaitForApplication(
        GamePlayer player,
        HomeNormalBattleTeamMatchingContent room,
        float seconds = Player.Patience
    ) =>
        player.WaitUntil(
            () => room.contentStatus == HomeNormalBattleTeamMatchingContent.CONTENT_STATUS.MATCHING,
            seconds,
            what: "the team's application"
        );

    /// <summary>
    /// From the player's own cell on a lobby page, opens the pieces and then the runes of his champion, coming back to
    /// the page each time.
    /// </summary>
    public static void VisitOwnPiecesAndRunes<TPage>(GamePlayer player, int champion, string look)
        where TPage : HomeContent
    {
        player.Tap("Equip");
        Assert.Equal(champion, player.WaitForPage<HomeEquipContent>().characterId);
        player.Wait(1);
        player.Look(look);
        player.Tap("Back");
        player.WaitForPage<TPage>();
        player.Tap("Rune");
        Assert.Equal(champion, player.WaitForPage<HomeCharacterRuneContent>().characterId);
        player.Tap("Back");
        player.WaitForPage<TPage>();
        player.Wait(1);
    }

    /// <summary>Chooses a lane with the player's own cell, the big slot.</summary>
    public static void ChooseLane(GamePlayer player, HomeNormalBattleTeamMatchingContent room, int lane)
    {
        player.Tap(OwnButton(room, "LaneChange"));
        player.WaitFor("Choose your lane");
        player.Tap($"Lane{lane}");
    }

    static Button OwnButton(HomeNormalBattleTeamMatchingContent room, string name) =>
        room.leaderUnitCo.Owner.GetAllInChildren<Button>().First(button => button.Name == name);

    /// <summary>Takes the first champion of the list that nobody in the room holds, and gives its id.</summary>
    public static int ChooseChampion(
        GamePlayer player,
        HomeNormalBattleTeamMatchingContent room,
        IEnumerable<int> taken
    )
    {
        player.Tap(OwnButton(room, "CharacterChange"));
        var list = player.WaitForPage<HomeCharacterListContent>();
        int chosen = list.Grid.SortedIds.First(id => !taken.Contains(id));
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == chosen).button);
        player.Tap("Yes");
        player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        return chosen;
    }
}
