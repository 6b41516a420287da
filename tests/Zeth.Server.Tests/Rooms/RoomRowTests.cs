/*
 * Drives rooms, matching and pick phases through real requests and then reads or writes the tables
 * by SQL, so the stored rows are checked and not just the answers. Tests marked Fact run on one
 * server, while those marked PostgresFact start a second with ServerBeside, split the players
 * between the two and let them race or outlive each other over one database. Players connect to
 * the node before they open, join or apply. Time passes through Skip, and background work is
 * awaited with Until, a real delay or the next push.
 */
using System.Data.Common;
using System.Globalization;
using Zeth.Game.Core;
using Zeth.Server.Matching;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Testing;

namespace Zeth.Server.Tests.Rooms;

/// <summary>Rooms and matching as the database keeps them: what its keys forbid, and what two servers racing leave.</summary>
public sealed class RoomRowTests : ServerTest
{
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;

    /// <summary>
    /// xUnit builds the class anew for each test, so the restart is over before a test body
    /// connects a node. A restart after that would end the connections.
    /// </summary>
    public RoomRowTests() =>
        // Stands in for a battle's authority: it waits, and the battle runs.
        RestartServer(options => options with { Authority = new("/bin/sh", ["-c", "exec sleep 60"]) });

    [Fact]
    public async Task A_room_that_nobody_entered_goes_with_its_creators_leave_his_next_room_or_its_short_life()
    {
        var creator = NewPlayer();
        await using var node = await NodeClient.Connect(creator);
        // Gives the statement and not its result, so each Count below reads the table afresh.
        string RoomsOfCreator() => $"SELECT COUNT(*) FROM team_rooms WHERE creator_id = {creator.ViewerId}";

        // The room is opened without a join, so no place ties the creator to it, and the leave
        // must still find and delete it.
        WireRooms.Open(creator);
        creator.Ask(Endpoint.MultiLeaveRoom);
        Assert.Equal(0, Count(RoomsOfCreator()));

        // However many a player opens, he holds one.
        string last = "";
        // Nothing is left between these opens. The count of one and the last number together show
        // that a new room replaces the earlier one, where a refusal would have kept the first.
        for (int room = 0; room < 5; room++)
            last = WireRooms.Open(creator);
        Assert.Equal(1, Count(RoomsOfCreator()));
        Assert.Equal(
            last,
            Count($"SELECT room_id FROM team_rooms WHERE creator_id = {creator.ViewerId}")
                .ToString(CultureInfo.InvariantCulture)
        );

        // Goes one second past the limit. The row is removed in the background and not by a
        // request, hence the polling on the next line.
        Skip(seconds: Rules.Rooms.UnenteredSeconds + 1);
        await Until(() => Count(RoomsOfCreator()) == 0);

        // One entered stays while he is in it, and goes with his leave.
        string kept = WireRooms.Open(creator);
        creator.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(kept));
        Skip(seconds: Rules.Rooms.UnenteredSeconds + 1);
        // That nothing is deleted cannot be polled for, so the background work gets three real
        // seconds in which it could wrongly take the room.
        await Task.Delay(TimeSpan.FromSeconds(3));
        Assert.Equal(1, Count(RoomsOfCreator()));
        creator.Ask(Endpoint.MultiLeaveRoom);
        // Counts are not negative, so a sum of zero means that both tables are empty.
        Assert.Equal(0, Count("SELECT COUNT(*) FROM team_rooms") + Count("SELECT COUNT(*) FROM room_places"));
    }

    /// <summary>
    /// A player who opens and leaves rooms without end holds nothing, not even the numbers that they were given; and
    /// a number is never given twice, after a restart either.
    /// </summary>
    [Fact]
    public async Task Rooms_opened_and_left_leave_no_row_behind_and_their_numbers_only_grow()
    {
        var creator = NewPlayer();
        List<int> given = [];
        // The restart falls between the rounds, so the second five numbers are held against five
        // given before it.
        for (int round = 0; round < 2; round++)
        {
            // Connected anew in each round, because the restart at the end of the first ends the
            // connection.
            await using var node = await NodeClient.Connect(creator);
            for (int room = 0; room < 5; room++)
            {
                given.Add(int.Parse(WireRooms.Open(creator), CultureInfo.InvariantCulture));
                creator.Ask(Endpoint.MultiLeaveRoom);
            }
            Assert.Equal(0, Count("SELECT COUNT(*) FROM team_rooms") + Count("SELECT COUNT(*) FROM battle_rooms"));
            if (round == 0)
                RestartServer();
        }
        // The list equals its sorted self, so no number falls below an earlier one; the distinct
        // count then rules out repeats. Together they prove ten strictly growing numbers.
        Assert.Equal(given.Order(), given);
        Assert.Equal(given.Count, given.Distinct().Count());
    }

    /// <summary>
    /// A room's request looks at where its players are connected from inside its transaction, and its pushes after the
    /// commit: more such requests at once than a server has connections to its database are all answered.
    /// </summary>
    [Fact]
    public async Task More_rooms_opened_and_entered_at_once_than_the_store_has_connections_are_all_answered()
    {
        // Must stay above the number of database connections a server has, or the test passes
        // without any request having to wait for one.
        const int Players = 200;
        var players = Enumerable.Range(0, Players).Select(_ => NewPlayer()).ToList();
        List<NodeClient> nodes = [];
        // Connecting happens one by one and beforehand, so that the room requests alone compete in
        // the bursts below.
        foreach (var player in players)
            nodes.Add(await NodeClient.Connect(player));
        try
        {
            // AtOnce gets delegates, so nothing is posted before it starts them. Its answers stand
            // in the order of the players, which opened[at] relies on below.
            var opened = await AtOnce(
                players.Select(player =>
                    (Func<ResponseData>)(() => player.Post(Endpoint.MultiCreateRoom, WireRooms.Opening()))
                )
            );
            Assert.All(opened, answer => Assert.Equal(RC_OK, answer.resultCode));
            var entered = await AtOnce(
                players.Select(
                    (player, at) =>
                        (Func<ResponseData>)(
                            () =>
                                player.Post(
                                    Endpoint.MultiJoinRoom,
                                    WireRooms.Join(opened[at].data["team_building_room_id"].Text)
                                )
                        )
                )
            );
            Assert.All(entered, answer => Assert.Equal(RC_OK, answer.resultCode));
            // Each player enters the room he opened himself, so 200 rooms with one occupant give
            // 200 places.
            Assert.Equal(Players, Count("SELECT COUNT(*) FROM room_places"));
        }
        finally
        {
            foreach (var node in nodes)
                await node.DisposeAsync();
        }
    }

    [Fact]
    public async Task The_keys_hold_a_player_to_one_room_entry_and_phase_and_a_room_to_its_size()
    {
        // The steps up to the table of cases lay down one valid row of each kind: a room with two
        // members, a lone queue entry, a second room and a seat in a pick phase. Each case then
        // collides with one of them.
        var (leader, member, alone) = (NewPlayer(), NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        await using var aloneNode = await NodeClient.Connect(alone);
        string room = WireRooms.OpenWith(leader, member);
        alone.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        const string Other = "INSERT INTO team_rooms VALUES (7, 2, 1, 7, 0, 5, 0, 1, NULL, NULL, 1)";
        Execute(Other);
        // A phase whose end is far off, so that the matcher leaves it be.
        Execute("INSERT INTO pick_phases VALUES (7, 2, 1, 0, 60000, 4102444800000, 0, '[]')");
        // The doubled braces are the interpolated string's escape for a plain {}. This seat 0 is
        // what the case of a second phase, which tries seat 1, runs into.
        Execute($"INSERT INTO phase_seats VALUES (7, 0, {member.ViewerId}, '{{}}')");

        // The label is shown if the database accepts the row. Places count from 0, so in a room of
        // 5 index 5 is one too many; index 7 would fit a size of 10, but the room is stored with
        // 5; index 4 is free, so what is refused there is the second leader. The Replace must
        // match the start of Other: were it to miss, the unchanged statement would repeat room 7
        // and be refused for that reason instead.
        foreach (
            var (what, sql) in new[]
            {
                ("a second room's place", $"INSERT INTO room_places VALUES (7, 5, 0, {member.ViewerId}, 0, '{{}}')"),
                ("a place past the room's size", $"INSERT INTO room_places VALUES ({room}, 5, 5, NULL, 0, '{{}}')"),
                ("a place of another size", $"INSERT INTO room_places VALUES ({room}, 10, 7, NULL, 0, '{{}}')"),
                ("a second leader", $"INSERT INTO room_places VALUES ({room}, 5, 4, NULL, 1, '{{}}')"),
                ("a second room of one creator", Other.Replace("(7, 2, 1, 7,", $"(8, 2, 1, {leader.ViewerId},")),
                (
                    "a second queue entry",
                    $"INSERT INTO matching_entries VALUES ({leader.ViewerId}, 2, 0, 0, 0, NULL);"
                        + $"INSERT INTO matching_members VALUES ({alone.ViewerId}, {leader.ViewerId}, 1, '')"
                ),
                ("a second phase", $"INSERT INTO phase_seats VALUES (7, 1, {member.ViewerId}, '{{}}')"),
            }
        )
            Assert.True(Refused(sql), what);
    }

    [PostgresFact]
    public async Task Players_racing_into_one_room_over_two_servers_fill_it_exactly_and_each_join_is_told_once()
    {
        using var beside = ServerBeside();
        var leader = NewPlayer();
        await using var leaderNode = await NodeClient.Connect(leader);
        string room = WireRooms.OpenAlone(leader);
        // Takes the push of the leader's own entry, so that the joins counted later are those of
        // the others.
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        // Even numbers sign up on the one server and odd ones on the other, four each, so the race
        // crosses both.
        var joiners = Enumerable
            .Range(0, 8)
            .Select(at => new WireClient(at % 2 == 0 ? Server.Address : beside.Address).SignUp())
            .ToList();
        var nodes = await Task.WhenAll(joiners.Select(NodeClient.Connect));

        var answers = await AtOnce(
            joiners.Select(joiner =>
                (Func<ResultCode>)(() => joiner.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room)).resultCode)
            )
        );

        // The leader holds one of five places, which leaves four for eight joiners.
        Assert.Equal(4, answers.Count(code => code == RC_OK));
        Assert.Equal(4, answers.Count(code => code == RC_MULTI_ROOM_MEMBER_FULL));
        Assert.Equal(5, Count($"SELECT COUNT(*) FROM room_places WHERE room_id = {room}"));
        // A join that a concurrent one made run again is told once, as it is stored once.
        for (int join = 0; join < 4; join++)
            await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        // Four joins were just heard, so a second of silence shows that there was no fifth push.
        Assert.False(await leaderNode.Hears(WS_OP_CODE.JOIN_ROOM, seconds: 1));
        foreach (var node in nodes)
            await node.DisposeAsync();
    }

    [PostgresFact]
    public async Task A_member_applying_alone_as_his_leader_applies_the_team_on_the_other_server_waits_once()
    {
        using var beside = ServerBeside();
        var leader = NewPlayer();
        var member = new WireClient(beside.Address).SignUp();
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenWith(leader, member);

        // Who wins the race varies, so it is run five times. Each round must end with an empty
        // queue for the next to start alike.
        for (int round = 0; round < 5; round++)
        {
            var answers = await AtOnce<ResultCode>([
                () =>
                    leader
                        .Post(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 })
                        .resultCode,
                () => member.Post(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive }).resultCode,
            ]);
            // Either request may come second and find the member queued already, so both codes are
            // allowed; the count below is what must hold in either order.
            Assert.All(answers, code => Assert.True(code is RC_OK or RC_MULTI_ALREADY_APPLIED, $"{code}"));
            Assert.Equal(1, Count($"SELECT COUNT(*) FROM matching_members WHERE viewer_id = {member.ViewerId}"));
            // The member's cancel has to withdraw whichever application holds him, his own or the
            // one his leader made for the team.
            member.Ask(Endpoint.MultiCancelApplyMatching);
            Assert.Equal(0, Count("SELECT COUNT(*) FROM matching_entries"));
        }
    }

    [PostgresFact]
    public async Task A_pick_phase_outlives_the_matchers_death_and_ends_on_the_survivor()
    {
        using var beside = ServerBeside();
        var (onMatcher, onSurvivor) = (NewPlayer(), new WireClient(beside.Address).SignUp());
        // Disposed by hand below, before its server is, and therefore not declared with await
        // using.
        var matcherNode = await NodeClient.Connect(onMatcher);
        await using var survivorNode = await NodeClient.Connect(onSurvivor);
        onMatcher.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        onSurvivor.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        // Nobody else applies, so the match of these two comes once the waiting time has run out.
        Skip(seconds: 20);
        await survivorNode.Next(WS_OP_CODE.MATCHING_DONE);

        await matcherNode.DisposeAsync();
        Server.Dispose();
        // The first server is gone, so the pick time is asked through the survivor's player. The
        // time to the page is added because the phase's end is announced only after both.
        Skip(seconds: PickSeconds(onSurvivor) + (int)PickPhase.ToPage.TotalSeconds);

        await survivorNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        Assert.Equal(2, onSurvivor.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
    }

    /// <summary>
    /// Tells whether the database itself turns the statement down. Only a DbException counts as
    /// that; any other exception passes through and fails the test.
    /// </summary>
    bool Refused(string sql)
    {
        try
        {
            // The server's own connections to the file keep its foreign keys; another does so only when asked.
            Execute(Postgres is null ? "PRAGMA foreign_keys = ON; " + sql : sql);
            return false;
        }
        catch (DbException)
        {
            return true;
        }
    }
}
