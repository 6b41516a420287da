/*
 * Checks which seats of a team room say that they wait for a player when the room opens on members
 * already in it. The constructor enters the home for the team matching content; the test then
 * seats viewers 500 and 501 before it pushes the page, because the page is to find them there.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Lobby;

/// <summary>A team room opened on players who are already in it, as when a broken-up pick phase sends them back.</summary>
public sealed class TeamRoomReturnTests : HomeTest
{
    public TeamRoomReturnTests()
        : base(ContentType.normalBattleTeamMatchingContent) => Enter();

    [Fact]
    public void Only_the_open_seats_of_a_room_opened_with_a_member_say_that_they_wait_for_a_player()
    {
        (Certification.ViewerId, BattleDataManager.Instance.isLeader) = (500, true);
        TeamRoomMatchingTests.Seat(500, idx: 0, leader: 1);
        TeamRoomMatchingTests.Seat(501, idx: 1, leader: 0);

        Home.PushContent(ContentType.normalBattleTeamMatchingContent);
        StepSeconds(1);

        var room = Scenes.Find<HomeNormalBattleTeamMatchingContent>()!;
        // The list starts with the other member, 501, and not with the viewer 500, so of its four
        // entries the first alone has its waiting text off.
        Assert.Equal(501, room.memberList[0].viewerId);
        Assert.Equal([false, true, true, true], room.memberList.Select(member => member.notCharaText.Active));
    }
}
