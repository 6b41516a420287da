/*
 * Tests the room countdown, the choice of a random computer player and the order of the invite
 * list. The methods under test are static and take their input as arguments, so no page is built.
 * The computers come from a small table in which each position has one character, except Mid,
 * which has two.
 */
using System.Globalization;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Lobby.Rooms;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.Home.Lobby.Rooms.Invite;
using Zeth.Game.MasterData.Characters;

namespace Zeth.Game.Tests.Home.Lobby;

/// <summary>The rules of the room pages that stand apart from any screen: the room's clock, random computers, the invite order.</summary>
public class RoomRuleTests
{
    const int Top = 1;
    const int Mid = 2;
    const int Marksman = 3;
    const int Support = 4;
    const int Jungler = 5;

    /// <summary>
    /// Characters 12 and 16 share Mid, so a choice between equals can be tested, and so can a
    /// position held by the other character.
    /// </summary>
    static readonly charactersTable[] Computers =
    [
        Row(11, Top),
        Row(12, Mid),
        Row(13, Marksman),
        Row(14, Support),
        Row(15, Jungler),
        Row(16, Mid),
    ];

    static charactersTable Row(int id, int lane) => new() { character_id = id, recommend_lane = lane };

    /// <summary>
    /// A room lasts 1200 seconds. After 5:30 there are 1200 - 330 = 870 left. After 1:02:00 the
    /// whole hour is dropped and 1200 - 120 = 1080 remain. After 25 minutes the result stops at 0,
    /// and an empty creation time gives the full 1200.
    /// </summary>
    [Theory]
    [InlineData("2026-12-29 11:00:00", "2026-12-29 11:05:30", 870)]
    [InlineData("2026-12-29 11:00:00", "2026-12-29 12:02:00", 1080)]
    [InlineData("2026-12-29 11:00:00", "2026-12-29 11:25:00", 0)]
    [InlineData("", "2026-12-29 11:05:30", 1200)]
    public void A_later_member_counts_down_what_is_left_of_the_room_without_whole_hours(
        string created,
        string now,
        int left
    ) => Assert.Equal(left, RoomClock.RemainingSeconds(created, DateTime.Parse(now)));

    [Theory]
    [InlineData(330, 870)]
    [InlineData(3720, 1080)]
    [InlineData(1500, 0)]
    public void The_server_s_creation_in_seconds_since_1970_counts_like_a_date(int secondsLater, int left)
    {
        const long created = 1798543200;
        var now = TimeScaleUtil.WorldTime(created + secondsLater);
        Assert.Equal(left, RoomClock.RemainingSeconds(created.ToString(CultureInfo.InvariantCulture), now));
    }

    /// <summary>
    /// Mid comes first, so an empty team gets 12 or 16. With 12, 13 and 11 taken, Support goes
    /// before Jungler and 14 is picked. The id 999 is not in the table and holds no position, so
    /// only Mid is taken and Marksman follows.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 12, 16 })]
    [InlineData(new[] { 12, 13, 11 }, new[] { 14 })]
    [InlineData(new[] { 12, 999 }, new[] { 13 })]
    public void A_random_computer_takes_the_best_position_that_the_team_s_computers_leave_free(
        int[] team,
        int[] allowed
    )
    {
        // The pick may differ between equal candidates, so it is drawn eight times to give a wrong
        // one a chance to appear.
        for (int draw = 0; draw < 8; draw++)
            Assert.Contains(
                HomeFreeBattleJoinedUserListContent.PickCpuCharacter(Computers, team)!.Value.character_id,
                allowed
            );
    }

    [Fact]
    public void No_computer_is_offered_when_every_position_of_the_table_is_held()
    {
        // Character 16 is not in the team, but its position Mid is held by 12, so it is not
        // offered either.
        int[] everyLane = [11, 12, 13, 14, 15];
        Assert.Null(HomeFreeBattleJoinedUserListContent.PickCpuCharacter(Computers, everyLane));
    }

    [Fact]
    public void A_character_without_a_position_comes_after_every_position()
    {
        // The character without a position stands first in the table, so table order alone would
        // pick 17.
        charactersTable[] table = [Row(17, 0), Row(15, Jungler)];
        Assert.Equal(15, HomeFreeBattleJoinedUserListContent.PickCpuCharacter(table, [])!.Value.character_id);
    }

    [Fact]
    public void Invitable_players_are_listed_newest_login_first_and_a_bad_time_lists_nobody()
    {
        static Payload Entry(int id, string time) =>
            Payload.Parse($$$"""{"user_info": {"viewer_id": {{{id}}}, "last_login_time": "{{{time}}}"}}""");
        List<Payload> entries =
        [
            Entry(1, "2018-01-01 10:00:00"),
            Entry(2, "2018-01-03 09:00:00"),
            Entry(3, "2018-01-02 12:00:00"),
        ];
        var ordered = BattleInviteFriendContent.OrderByLastLogin(entries)!;
        Assert.Equal([2, 3, 1], ordered.Select(entry => entry["user_info"]["viewer_id"].Int));

        // This time has slashes and no seconds. One unreadable entry makes the whole result null,
        // rather than dropping that entry.
        entries.Add(Entry(4, "2018/01/04 10:00"));
        Assert.Null(BattleInviteFriendContent.OrderByLastLogin(entries));
    }
}
