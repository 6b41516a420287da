using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.Home.Location;
using Zeth.Scenarios.Readme;

namespace Zeth.Scenarios.Lobby;

/// <summary>The room pages as a player walks them: the free battle room and its search, and the one-on-one rooms.</summary>
static class RoomPagesRoad
{
    public const string Free = "free";
    public const string Duel = "duel";

    /// <summary>
    /// Where the players stand, so that a one-on-one room may be opened: the place that README's commands give the two
    /// friends' games.
    /// </summary>
    public static readonly LocationReading Place = ReadmeCommands.FriendsPlaces().Distinct().Single();

    public static HomeFreeBattleRoomSearchContent OpenFreeRooms(GamePlayer player)
    {
        LobbyRoad.TapCard(player, "custom", "BattleTopCustom");
        var page = player.WaitForPage<HomeFreeBattleRoomSearchContent>();
        player.Wait(1);
        return page;
    }

    /// <summary>Opens a free battle room for friends, and waits in it as its leader.</summary>
    public static HomeFreeBattleJoinedUserListContent CreateFreeRoom(GamePlayer player, string look)
    {
        player.Tap("CreateRoom");
        player.WaitFor<InvitationSettingDialog>();
        player.Wait(0.6f);
        player.Look(look);
        player.Tap("LimitFriend");
        var room = player.WaitForPage<HomeFreeBattleJoinedUserListContent>();
        player.WaitUntil(() => room.playerListUnit[0].isSet, what: "the leader's own place");
        return room;
    }

    /// <summary>Joins the first room that the friend tab lists.</summary>
    public static HomeFreeBattleJoinedUserListContent JoinFreeRoom(
        GamePlayer player,
        HomeFreeBattleRoomSearchContent search,
        string? look = null
    )
    {
        player.WaitUntil(
            () => search.TabContainer.FriendTab.ScrollRectChapter.Children.Count > 0,
            what: "the friend's room on the friend tab"
        );
        player.Wait(0.5f);
        if (look is not null)
            player.Look(look);
        player.Tap("JoinButton");
        var room = player.WaitForPage<HomeFreeBattleJoinedUserListContent>();
        player.WaitUntil(
            () => room.playerListUnit.Values.Any(cell => cell.charaListUnit?.viewID == Certification.ViewerId),
            what: "the own place in the room"
        );
        return room;
    }

    /// <summary>
    /// New players lead with the same champion, and a room does not start while a team holds one twice: a player who
    /// shares his with a teammate takes the first champion of the list that nobody of his team holds.
    /// </summary>
    public static void GiveWayInTheRoom(GamePlayer player, HomeFreeBattleJoinedUserListContent room)
    {
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        var team = PreMatchingDataManager
            .Instance.playerMatchingInfoList.Where(record => record.team == me.team)
            .ToList();
        if (!team.Exists(record => record.viewerId != me.viewerId && record.championId == me.championId))
            return;
        var change = room.playerListUnit[me.idx]
            .Owner.GetAllInChildren<Button>()
            .First(button => button.Name == "CharaChengeButton");
        player.Tap(change);
        var list = player.WaitForPage<HomeCharacterListContent>();
        int chosen = list.Grid.SortedIds.First(id => team.TrueForAll(record => record.championId != id));
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == chosen).button);
        player.Tap("Yes");
        player.WaitForPage<HomeFreeBattleJoinedUserListContent>();
        player.WaitUntil(
            () => PreMatchingDataManager.Instance.myMatchingInfo?.championId == chosen,
            what: "the server's echo of the champion"
        );
    }

    /// <summary>From the one-on-one page, through its question, to the search of one-on-one rooms.</summary>
    public static HomeOneOnOneBattleRoomSearchContent OpenDuelRooms(GamePlayer player, string? look = null)
    {
        var page = (HomeOneOnOneBattleMatchingContent)LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        player.Wait(1);
        if (look is not null)
        {
            PlayButtons.SeeThemCallForATap(player, "With Friends", "Versus CPU", "Play Alone");
            player.Look(look);
            player.Tap("OpenMatchingTime");
            player.WaitUntil(() => page.MatchingTimeWindow.Owner.Active, what: "the matching hours");
            player.Wait(0.5f);
            player.Look(look + "-hours");
            player.Tap("CloseMatchingTime");
            Assert.False(page.MatchingTimeWindow.Owner.Active);
        }
        player.Tap("ButtonPlayWithFriend");
        player.WaitFor<EquipNotChangeSelectDialog>();
        player.Tap("Yes");
        var search = player.WaitForPage<HomeOneOnOneBattleRoomSearchContent>();
        player.WaitUntil(() => search._createRoomButton.Interactable, what: "the first list of rooms");
        player.Wait(0.5f);
        return search;
    }

    /// <summary>Opens a one-on-one room and waits in it for the opponent.</summary>
    public static void OpenDuel(GamePlayer player)
    {
        player.Tap("CreateRoom");
        var page = player.WaitForPage<HomeOneOnOneBattleMatchingContent>();
        player.WaitUntil(() => page.isMatching, what: "the room's waiting dialog");
    }

    /// <summary>Takes up the friend's room, which the search shows once a refresh has found it.</summary>
    public static void JoinDuel(GamePlayer player, HomeOneOnOneBattleRoomSearchContent search, string? look = null)
    {
        player.WaitUntil(
            () =>
            {
                if (search.TabContainer.FriendTab.ScrollRectChapter.Children.Count > 0)
                    return true;
                if (player.CanTap("Refresh"))
                    player.Tap("Refresh");
                player.Wait(1);
                return false;
            },
            what: "the friend's room on the friend tab"
        );
        player.Wait(0.5f);
        if (look is not null)
            player.Look(look);
        player.Tap("JoinButton");
    }

    /// <summary>
    /// The pick phase of a free battle: a room seats its players on no lane, and the battle gives each its first lane,
    /// so the player only makes way for a teammate with the same champion and is ready.
    /// </summary>
    public static void Pick(GamePlayer player)
    {
        LobbyRoad.WaitForPickPhase(player);
        Assert.True(PreMatchingDataManager.Instance.myMatchingInfo is { lane: >= 0 }, "the battle's first lane");
        LobbyRoad.GiveWayOnAClash(player);
        player.Tap("Ready!");
    }

    /// <summary>Gives the device the place that the players stand at; it is the host's until the host ends.</summary>
    public static void StandAtPlace() => LocationService.Current = new(Place);
}
