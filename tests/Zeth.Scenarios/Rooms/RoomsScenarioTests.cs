using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Social;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// Three players, each in a game of his own, stand at one place and meet in a team room through its pages: the leader's
/// friend finds his room for friends and joins it, where a stranger beside them finds it on no tab; once the leader lets
/// in only those he invites and invites the stranger from the invite page, the stranger comes in from his home's
/// invitation, and the leader's Remove sends him home. Requests that no page sends change nothing.
/// </summary>
public sealed class RoomsScenarioTests : IDisposable
{
    const int ToAll = 0;
    const int NotThere = 4005;
    const int NotYours = 502;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly RoomsServer rooms = new(options => options);

    [Fact]
    public void A_friend_joins_a_room_for_friends_that_a_stranger_cannot_find_until_invited_and_the_leader_removes_him()
    {
        using var friend = new OtherPlayer(OtherGame("friend"));
        using var stranger = new OtherPlayer(OtherGame("stranger"));
        RoomPagesRoad.StandAtPlace();
        using var player = rooms.ArriveHome(View.Window);
        int me = Certification.ViewerId;
        string Seats(params int[] players) =>
            string.Join(",", players.Order().Select(id => id.ToString(CultureInfo.InvariantCulture)));

        player.SendFriendRequest(friend.ViewerId);
        Assert.Equal("friends", friend.Ask($"accept {me}"));

        // The friend finds the room for friends on his friend tab and joins it.
        TeamRoomRoad.OpenSearch(player);
        var room = TeamRoomRoad.CreateRoom(player, "LimitFriend");
        string id = PreMatchingJob.Instance.teamBuildingRoomId;
        Assert.Equal(id, friend.Ask($"join {me}"));
        WaitForSeats(player, room, Seats(me, friend.ViewerId));

        // Requests that no page sends: a member's on the leader's place, the room's limit and its computers, the leader's
        // on his own place, and a stranger's join that claims an invitation.
        foreach (
            var (who, forgery, code) in new (OtherPlayer?, string, int)[]
            {
                (friend, $"forge-remove 0 {me}", NotYours),
                (null, $"forge-remove 0 {me}", NotYours),
                (friend, "forge-champion 0 1003", NotYours),
                (friend, "forge-cpu 2 1002", NotYours),
                (friend, $"forge-limit {ToAll}", NotYours),
                (stranger, $"forge-join {id} {ToAll}", NotThere),
            }
        )
        {
            string answer = who is null ? RoomsClientProgram.Forge(player, forgery) : who.Ask(forgery);
            Assert.Equal(code.ToString(CultureInfo.InvariantCulture), answer);
        }
        int champion = room.leaderUnitCo.championId;
        player.Wait(2);
        Assert.Equal(Seats(me, friend.ViewerId), TeamRoomRoad.Seated(room));
        Assert.Equal(champion, room.leaderUnitCo.championId);
        // A computer has no viewer id: the friend's is the only small place with a champion.
        Assert.Equal(
            [friend.ViewerId],
            room.memberList.Where(seat => seat.championId != 0).Select(seat => seat.viewerId)
        );

        // The stranger beside them finds the room on none of his tabs: the nearby one lists only rooms open to him.
        Assert.Equal(string.Join(" ", RoomsClientProgram.SearchTabs.Select(tab => $"{tab}:")), stranger.Ask("search"));

        // Once only the invited may join, the leader invites the stranger from those nearby on the invite page, and
        // the stranger joins from his home's invitation; the friend sees him come.
        TeamRoomRoad.ChangeLimit(player, "LimitInvitation", MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_INVITATION);
        Assert.Contains(Scenes.FindAll<Widget>(), mark => mark.IsShown && mark.Name == "invitationButton");
        TeamRoomRoad.Invite(player, room, stranger.ViewerId, tab: "TabNearUser");
        Assert.Equal(id, stranger.Ask("invitation"));
        string three = Seats(me, friend.ViewerId, stranger.ViewerId);
        WaitForSeats(player, room, three);
        Assert.Equal(three, friend.Ask($"seats {three}"));
        Assert.Equal(three, stranger.Ask($"seats {three}"));
        player.Wait(1);
        player.Look("rooms/team-room-three");

        // The leader's Remove on the stranger's place sends him home with the word why, and frees the place.
        var strangersSeat = room.memberList.Single(seat => seat.viewerId == stranger.ViewerId);
        player.Tap(strangersSeat.ButtonClose);
        Assert.Equal(MasterDataAccessor.GetMessageText(TextId.BATTLE_ERR_LEADER_LEAVE_ROOM), stranger.Ask("removed"));
        WaitForSeats(player, room, Seats(me, friend.ViewerId));
        Assert.Equal(Seats(me, friend.ViewerId), friend.Ask($"seats {Seats(me, friend.ViewerId)}"));
    }

    static void WaitForSeats(GamePlayer player, HomeNormalBattleTeamMatchingContent room, string seats) =>
        player.WaitUntilAnswered(() => TeamRoomRoad.Seated(room) == seats, Patience, what: $"the seats {seats}");

    public void Dispose() => rooms.Dispose();

    ClientProcess OtherGame(string name) => rooms.OtherGame(RoomsClientProgram.Command, name);

    /// <summary>Another player's game, which answers each line that it is told.</summary>
    sealed class OtherPlayer(ClientProcess process) : IDisposable
    {
        int asked;

        public int ViewerId { get; } = int.Parse(process.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);

        public string Ask(string line)
        {
            process.Tell(line);
            return process.WaitFor($"r{++asked}", Patience);
        }

        public void Dispose()
        {
            process.Tell("quit");
            process.Dispose();
        }
    }
}
