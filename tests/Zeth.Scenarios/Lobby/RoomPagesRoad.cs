using Zeth.Game.AppServer.Identity;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.Home.Equipment;

namespace Zeth.Scenarios.Lobby;

/// <summary>The room pages as a player walks them: the free battle room and its search, and the one-on-one rooms.</summary>
static class RoomPagesRoad
{
    public const string Free = "free";
    public const string Duel = "duel";

    /// <summary>Where the players stand, so that a one-on-one room may be opened.</summary>
    public static readonly LocationReading Place = new(48.2f, 16.4f);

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
    public static HomeFreeBattleJoinedUserListContent JoinFreeRoom(GamePlayer player, HomeFreeBattleRoomSearchContent search)
    {
        player.WaitUntil(
            () => search.TabContainer.FriendTab.ScrollRectChapter.Children.Count > 0,
            what: "the friend's room on the friend tab"
        );
        player.Wait(0.5f);
        player.Tap("JoinButton");
        var room = player.WaitForPage<HomeFreeBattleJoinedUserListContent>();
        player.WaitUntil(
            () => room.playerListUnit.Values.Any(cell => cell.charaListUnit?.viewID == Certification.ViewerId),
            what: "the own place in the room"
        );
        return room;
    }

    /// <summary>From the one-on-one page, through its question, to the search of one-on-one rooms.</summary>
    public static HomeOneOnOneBattleRoomSearchContent OpenDuelRooms(GamePlayer player)
    {
        LocationService.Current = new(Place);
        LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        player.Wait(1);
        player.Tap("ButtonPlayWithFriend");
        player.WaitFor<EquipNotChangeSelectDialog>();
        player.Tap("Yes");
        var search = player.WaitForPage<HomeOneOnOneBattleRoomSearchContent>();
        player.WaitUntil(() => search._createRoomButton.Interactable, what: "the first list of rooms");
        player.Wait(0.5f);
        return search;
    }

    public static void JoinDuel(GamePlayer player, HomeOneOnOneBattleRoomSearchContent search)
    {
        player.WaitUntil(
            () => search.TabContainer.FriendTab.ScrollRectChapter.Children.Count > 0,
            what: "the friend's room on the friend tab"
        );
        player.Tap("JoinButton");
    }

    /// <summary>The pick phase of a free battle: a clash of champions is settled, then the player is ready.</summary>
    public static void Pick(GamePlayer player)
    {
        LobbyRoad.WaitForPickPhase(player);
        LobbyRoad.GiveWayOnAClash(player);
        player.Tap("Ready!");
    }
}
