using System.Globalization;
using Microsoft.Data.Sqlite;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;
using static Zeth.Game.Home.Lobby.Rooms.Team.HomeNormalBattleTeamMatchingContent;

namespace Zeth.Scenarios.Rooms;

/// <summary>Two friends, each in a game of his own, meet in a team room through its pages and go to matching together.</summary>
public sealed class TeamRoomTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    const float Matching = 120;

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public TeamRoomTests()
    {
        server = new(
            new(folder["server"])
            {
                FullRoster = true,
                // A battle's authority that ends at once gives its battle back: the pick phase is as far as this goes.
                Authority = new("/bin/sh", ["-c", "exit 0"]),
                // Long enough for a member to withdraw the team's application before computers fill it.
                MatchingFillTime = TimeSpan.FromSeconds(20),
            }
        );
        server.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void TeamRoom_of_a_leader_is_found_by_a_friend_who_joins_and_changes_lane_and_champion_and_the_team_applies()
    {
        using var friend = OtherGame("join");
        int friendId = int.Parse(friend.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        RoomHand.WaitForNode(player);
        int me = Certification.ViewerId;
        BeFriends(me, friendId);

        TeamRoomRoad.OpenSearch(player);
        player.Look("rooms/team-search");
        player.Tap("Create Room");
        player.WaitFor<InvitationSettingDialog>();
        player.Wait(0.5f);
        player.Look("rooms/room-limit-dialog");
        player.Tap("LimitFriend");
        var room = player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        player.Wait(2);
        player.Look("rooms/team-room-leader");
        Assert.Equal(CONTENT_STATUS.ALL_READY, room.contentStatus);
        Assert.Equal(me, room.leaderUnitCo.viewerId);
        Assert.True(room.memberList.All(cell => cell.viewerId == 0));

        friend.Tell(me.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(PreMatchingJob.Instance.teamBuildingRoomId, friend.WaitFor("joined", Patience));
        int champion = int.Parse(friend.WaitFor("champion", Patience), CultureInfo.InvariantCulture);
        var seat = room.memberList[0];
        player.WaitUntil(
            () => seat.viewerId == friendId && seat.championId == champion,
            seconds: 30,
            what: "the friend's champion in the first small slot"
        );
        player.WaitUntil(
            () => seat.characterIconWithLaneUnit.GetLaneIndex() == TeamRoomClientProgram.Lane,
            seconds: 30,
            what: "the friend's lane"
        );
        Assert.True(seat.ButtonClose.Active);
        player.Wait(1);
        player.Look("rooms/team-room-gathered");

        player.Tap("Stamps");
        player.Wait(1);
        player.Look("rooms/team-room-stamps");

        player.Tap("StartMatching");
        player.WaitUntil(() => room.contentStatus == CONTENT_STATUS.MATCHING, what: "the team's application");
        Assert.True(room.waitingMatching.Owner.Active);
        player.Wait(1);
        player.Look("rooms/team-room-matching");
        friend.WaitFor("matching", Patience);
        player.WaitUntil(
            () => Scenes.Find<HomeMultiBattlePrepareContent>() is not null,
            seconds: Matching,
            what: "the pick phase"
        );
        friend.WaitFor("picking", Patience);
        friend.Tell("");
    }

    [Fact]
    public void TeamRoom_invitation_shows_on_the_home_tab_and_its_join_seats_the_guest_beside_the_leader()
    {
        using var leader = OtherGame("lead");
        int leaderId = int.Parse(leader.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        RoomHand.WaitForNode(player);
        BeFriends(Certification.ViewerId, leaderId);

        leader.Tell(Certification.ViewerId.ToString(CultureInfo.InvariantCulture));
        string invitedTo = leader.WaitFor("invited", Patience);
        player.WaitUntil(() => player.CanTap("InviteTab"), seconds: 30, what: "the invitation tab");
        player.Wait(6);
        player.Look("rooms/home-invitation-tab");
        player.Tap("InviteTab");
        player.Wait(1);
        player.Look("rooms/home-invitation-panel");
        player.Tap("Invitation0");
        player.WaitFor<InvitationDialog>();
        player.Wait(0.5f);
        player.Look("rooms/invitation-dialog");
        player.Tap("InvitationJoin");

        var room = player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        player.Wait(2);
        player.Look("rooms/team-room-guest");
        Assert.Equal(invitedTo, PreMatchingJob.Instance.teamBuildingRoomId);
        Assert.True(room.chengeLeaderPos);
        Assert.Equal(Certification.ViewerId, room.leaderUnitCo.viewerId);
        Assert.Equal(leaderId, room.memberList[0].viewerId);
        Assert.True(room.memberList[0].leaderIcon.Active);
        Assert.Empty(Game.AppServer.Store.VesselManager.battleInviteInfo.battleInviteInfoList);

        // New players lead with the same champion, and a team that shares one cannot ready: the guest takes another.
        var taken = PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.championId).ToList();
        TeamRoomRoad.ChooseChampion(player, room, taken);
        TeamRoomRoad.ChooseLane(player, room, TeamRoomClientProgram.Lane);
        leader.WaitFor("matching", Patience);
        player.WaitUntil(
            () => room.contentStatus == CONTENT_STATUS.MATCHING,
            seconds: 30,
            what: "the team's application"
        );
        player.Wait(1);
        player.Look("rooms/team-room-guest-matching");

        // A member may withdraw too: the node's cancel report brings the whole room back to preparing.
        player.Tap("CancelMatching");
        player.WaitUntil(
            () => room.contentStatus == CONTENT_STATUS.PREPAREING,
            seconds: 30,
            what: "the withdrawn application"
        );
        player.WaitUntil(() => player.CanTap("Leave"), seconds: 10, what: "the member's way out again");
        Assert.False(room.waitingMatching.Owner.Active);
        player.Look("rooms/team-room-guest-cancelled");
        leader.Tell("");
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    ClientProcess OtherGame(string role)
    {
        string data = folder[role];
        Directory.CreateDirectory(data);
        return new ClientProcess(
            [typeof(ScenarioProgram).Assembly.Location, TeamRoomClientProgram.Command],
            server.Address,
            data,
            role
        );
    }

    void BeFriends(int one, int other)
    {
        using var database = new SqliteConnection($"Data Source={server.Options.DatabasePath};Pooling=false");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"INSERT INTO friendships VALUES ({one}, {other}, 1), ({other}, {one}, 1)";
        command.ExecuteNonQuery();
    }
}
