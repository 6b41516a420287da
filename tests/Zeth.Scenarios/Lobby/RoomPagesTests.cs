/*
 * Plays the leader's or joiner's side of a room in the test's own process, while each friend's
 * game runs in a process of its own through RoomPagesClientProgram. The two sides keep step by
 * words and lines: a friend says "viewer", "joined" or "waiting", then "battle", and goes on past
 * its pauses only when told a line. The viewer id has to come first, because the friendship is
 * made with it, and the last line told lets the friend's process end. Both tests reach the pages
 * through RoomPagesRoad and use the class's server.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.Home.Lobby.Rooms.Invite;
using Zeth.Game.Theming;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Rooms;

namespace Zeth.Scenarios.Lobby;

/// <summary>Two friends, each in a game of their own, meet in a free battle room and in a one-on-one room through the room pages.</summary>
public sealed class RoomPagesTests : IDisposable
{
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(4);

    /// <summary>The computers that the leader seats: the rest of his team, and three beside the two friends.</summary>
    static readonly int[] ComputerPlaces = [1, 2, 3, 4, 7, 8, 9];

    /// <summary>
    /// xUnit builds the class anew for each test, so each test has a server of its own, which
    /// Dispose ends.
    /// </summary>
    readonly RoomsServer rooms = new(options =>
        options with
        {
            MatchingFillTime = TimeSpan.FromSeconds(3),
            TowerHitPoints = 1,
        }
    );

    [Fact]
    public void FreeRoom_of_three_friends_and_seven_computers_starts_its_battle()
    {
        // Both processes are started before either is waited for, so that their start-up times
        // overlap.
        using var friend = OtherGame(RoomPagesRoad.Free, "friend");
        using var second = OtherGame(RoomPagesRoad.Free, "second");
        int friendViewer = Whole(friend.WaitFor("viewer", Start));
        int secondViewer = Whole(second.WaitFor("viewer", Start));
        using var player = rooms.ArriveHome(View.Window, (friend, friendViewer), (second, secondViewer));

        RoomPagesRoad.OpenFreeRooms(player);
        player.Look("rooms/free-search");
        var room = RoomPagesRoad.CreateFreeRoom(player, "rooms/limit-dialog");
        // Places 0 to 4 are the leader's team, with himself in 0, and 5 to 9 the red team. Filling
        // 1 to 4 and 7 to 9 leaves just 5 and 6 for the two friends.
        foreach (int place in ComputerPlaces)
        {
            var cell = room.playerListUnit[place];
            player.Tap(cell.panelCpuButton);
            player.WaitUntil(() => cell.isSet, what: $"a computer in place {place}");
        }
        Assert.All(ComputerPlaces, place => Assert.False(room.playerListUnit[place].isPlayer));

        // The invite page lists the friend, who is online and in no room yet, and the pop-up invites him.
        player.Tap("InviteButton");
        var invite = player.WaitForPage<BattleInviteFriendContent>();
        player.WaitUntil(() => invite.inviteUnitList.Count > 0, what: "the online friend");
        player.Wait(1);
        player.Look("rooms/invite-page");
        // The leader counts as a member beside his seven computers, which gives "8/10".
        Assert.Equal($"{ComputerPlaces.Length + 1}/10", invite.TextMemberCountText);
        // The list keeps these very row objects and their places on screen, so the checks after
        // the invitation can tell a row that was marked where it stands from one that was rebuilt
        // or moved.
        var rows = invite.inviteUnitList.Values.ToList();
        var placesBefore = rows.Select(row => ((Widget)row.Owner).ScreenRect).ToList();
        player.Tap((Widget)((Widget)rows[0].Owner).FindAnywhere("ObjectButton")!);
        player.WaitUntil(() => invite.battleInviteDialog.Owner.Active, what: "the invitation pop-up");
        player.Wait(0.5f);
        player.Look("rooms/invite-popup");
        // Either friend may stand in the first row, so the id is read from the pop-up and compared
        // later, not assumed.
        int invited = invite.battleInviteDialog.viewerId;
        player.Tap("InviteUser");
        Assert.False(invite.battleInviteDialog.Owner.Active);
        // Once the invitation has gone out, the inviter is told so, and the invited friend's row says so where it
        // stands: the next row's Invite stays under the finger.
        player.WaitFor("Invitation sent.");
        player.Look("rooms/invite-sent-word");
        player.Tap("OK");
        player.WaitUntil(() => rows[0].isInvited, what: "the invited friend's row marked");
        player.Wait(0.5f);
        Assert.Equal(invited, rows[0].viewerId);
        Assert.All(rows, row => Assert.True(row.IsAlive()));
        Assert.Equal(placesBefore, rows.Select(row => ((Widget)row.Owner).ScreenRect).ToList());
        var marked = (TextButton)((Widget)rows[0].Owner).FindAnywhere("RowInvite")!;
        Assert.Equal(("Invited", false), (marked.Text, marked.Interactable));
        player.Look("rooms/invite-sent");
        // The first row's pop-up was opened through its ObjectButton; this one is opened through
        // the row's own RowInvite button.
        player.Tap((Widget)((Widget)rows[1].Owner).FindAnywhere("RowInvite")!);
        player.WaitUntil(() => invite.battleInviteDialog.Owner.Active, what: "the second invitation pop-up");
        Assert.NotEqual(invited, invite.battleInviteDialog.viewerId);
        player.Tap("InviteUser");
        player.WaitFor("Invitation sent.");
        player.Tap("OK");
        player.WaitUntil(() => rows.All(row => row.isInvited), what: "both rows marked");
        Assert.False(player.Sees("Nobody can be invited right now."));
        player.Look("rooms/invite-all-sent");
        // A tab that finds nobody says who cannot be reached, so that a friend seen playing is not taken for a fault.
        player.Tap("TabGuildMember");
        player.WaitFor(
            "Nobody can be invited right now. Players in a battle or watching a replay can be invited once they are back."
        );
        player.Look("rooms/invite-nobody");
        player.Tap("Back");
        player.WaitForPage<HomeFreeBattleJoinedUserListContent>();
        player.Wait(1);

        foreach (var (game, viewer) in new[] { (friend, friendViewer), (second, secondViewer) })
        {
            // The line releases one friend at a time. A friend says "joined" only after making way
            // for a teammate's champion, so the second already finds the first one's choice in the
            // room and picks another.
            game.Tell("");
            int place = Whole(game.WaitFor("joined", Start));
            // The word comes from the friend's process, and the leader's page may show the
            // newcomer later, so the page is waited for too.
            player.WaitUntil(
                () => room.playerListUnit[place] is { isPlayer: true, charaListUnit.viewID: var id } && id == viewer,
                what: "a friend's place on the red team"
            );
            Assert.True(place >= HomeFreeBattleJoinedUserListContent.maxTeamPlayerNum);
        }
        Assert.Equal(3, room.playerListUnit.Values.Count(cell => cell.isPlayer));
        player.Wait(1);
        player.Look("rooms/free-room");
        Assert.Equal(3, PreMatchingDataManager.Instance.playerMatchingInfoViewerIdDic.Count);
        Assert.All(room.playerListUnit.Values, cell => Assert.True(cell.isSet));

        // After saying "joined", the friends' games wait for the pick phase by themselves, so no
        // further line is told before the battle.
        player.Tap("ButtonConfirmMember");
        RoomPagesRoad.Pick(player);
        LobbyRoad.WaitForBattle(player);
        friend.WaitFor("battle", ToBattle);
        second.WaitFor("battle", ToBattle);
        var players = PreMatchingDataManager.Instance.playerMatchingInfoList;
        Assert.Equal(
            new[] { Certification.ViewerId, friendViewer, secondViewer }.Order(),
            players.Where(p => p.IsHuman).Select(p => p.viewerId).Order()
        );
        // Three people and seven computers make the ten.
        Assert.Equal(10, players.Count);
        friend.Tell("");
        second.Tell("");
    }

    [Fact]
    public void OneOnOneRoom_opened_by_one_friend_and_taken_up_by_the_other_plays_into_the_battle()
    {
        using var friend = OtherGame(RoomPagesRoad.Duel);
        int friendViewer = Whole(friend.WaitFor("viewer", Start));
        using var player = new GamePlayer(View.Window, sharedServer: rooms.Address);
        // The friend's game stands at this same place, and a one-on-one room needs one; it is set
        // before the game goes home.
        RoomPagesRoad.StandAtPlace();
        player.ReachHome();
        RoomsServer.BeFriend(player, friend, friendViewer);

        // The friend opens the room on this line and says "waiting" once it stands, so the search
        // that follows has a room to find.
        friend.Tell("");
        friend.WaitFor("waiting", Start);
        var search = RoomPagesRoad.OpenDuelRooms(player, look: "rooms/one-on-one-page");
        RoomPagesRoad.JoinDuel(player, search, look: "rooms/one-on-one-search");
        LobbyRoad.WaitForBattle(player);
        friend.WaitFor("battle", ToBattle);
        // Both sides are sorted, as the order of the records does not matter; an extra record,
        // such as a computer's, would fail the comparison.
        Assert.Equal(
            new[] { Certification.ViewerId, friendViewer }.Order(),
            PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.viewerId).Order()
        );
        friend.Tell("");
    }

    public void Dispose() => rooms.Dispose();

    /// <summary>
    /// The kind picks the client's path: Free joins the leader's room, while Duel opens a
    /// one-on-one room and waits in it.
    /// </summary>
    ClientProcess OtherGame(string kind, string name = "other") =>
        rooms.OtherGame(RoomPagesClientProgram.Command, kind, name);

    /// <summary>
    /// The friends' words arrive as text; one that is no whole number throws and so fails the test.
    /// </summary>
    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
