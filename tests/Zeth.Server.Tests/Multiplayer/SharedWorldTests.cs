/*
 * Checks that players connected to two servers over one database still share one matcher, one set
 * of rooms, one live connection per account and one relay allowance. Each test starts a second
 * server beside the inherited Server and points its WireClients at either one through their Server
 * address. A NodeClient opened for a player then hears what the servers push and what others
 * relay. The order of steps matters: a player goes online before he is invited or seated, and
 * awaiting a push makes sure that a step has reached the other server before the next one builds
 * on it.
 */
using System.Net.WebSockets;
using Zeth.Game.Core;
using Zeth.Server.Matching;
using Zeth.Server.Tests.Rooms;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>Two servers over one database, as two machines would run them, serving one world of players.</summary>
public sealed class SharedWorldTests : ServerTest
{
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int ToFriends = 1;
    const int FriendTab = 0;
    const int Invited = 1;
    /// <summary>
    /// The user_status that both players are given once the server running their battle has died.
    /// </summary>
    const int EndedWithItsServer = 6;

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts from a server restarted with these
    /// options.
    /// </summary>
    public SharedWorldTests() =>
        // Stands in for a battle's authority: it waits, and the battle runs.
        RestartServer(options => options with { Authority = new("/bin/sh", ["-c", "exec sleep 60"]) });

    [PostgresFact]
    public void A_server_that_starts_beside_the_matcher_names_it_and_the_log_says_so_when_another_takes_over()
    {
        using var log = new HeardLog();
        // The first server has to be ready before the second one starts, or either of them could
        // become the matcher and the names expected below would not hold.
        Server.Ready.Wait();
        string first = Matchmaker.NameOf(Server.Options);
        log.WaitFor($"This server, {first}, is the matcher of the servers that share its database.");
        using var beside = ServerBeside();
        beside.Ready.Wait();
        string second = Matchmaker.NameOf(beside.Options);

        log.WaitFor($"The matcher of the servers that share this database is {first}.");
        // The matcher stops; the one beside takes over, and the first comes back beside it. Started again at once, the
        // first would as likely take the part back before the other looks.
        RestartServer(whileStopped: () =>
            log.WaitFor($"This server, {second}, is now the matcher of the servers that share its database.")
        );
        // The parts are now swapped: the restarted server finds the second one as matcher and must
        // not take the part back.
        Server.Ready.Wait();
        log.WaitFor($"The matcher of the servers that share this database is {second}.");
    }

    [PostgresFact]
    public async Task Players_of_two_servers_meet_in_one_room_play_on_the_matchers_relay_and_outlive_its_death()
    {
        using var beside = ServerBeside();
        var leader = NewPlayer();
        var friend = new WireClient(beside.Address).SignUp();
        BeFriends(leader, friend);
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var friendNode = await NodeClient.Connect(friend);

        string room = WireRooms.OpenAlone(leader, FiveOnFive, ToFriends);
        // Takes the push of the leader's own joining off his connection, so that the next
        // JOIN_ROOM awaited on it is the friend's.
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        // Online on the other server is online: the leader finds his friend and invites him there.
        var online = leader.Ask(Endpoint.MultiSearchOnlineInviteList, new { invite_type = FriendTab });
        Assert.Equal(friend.ViewerId, Assert.Single(online["user_list"].Items)["user_info"]["viewer_id"].Int);
        leader.Ask(
            Endpoint.MultiInviteToBattle,
            new
            {
                invite_viewer_id = friend.ViewerId,
                invite_type = 1,
                invite_battle_master_id = FiveOnFive,
            }
        );
        Assert.Equal(leader.ViewerId, (await friendNode.Next(WS_OP_CODE.BATTLE_INVITE))["c"]["s"].Int);

        var found = friend.Ask(
            Endpoint.MultiSearchBattleRoom,
            new { battle_master_id = FiveOnFive, search_type = FriendTab }
        )["room_list"];
        Assert.Equal(room, Assert.Single(found.Items)["room_info"]["id"].Text);
        friend.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room, Invited));
        var joined = (await leaderNode.Next(WS_OP_CODE.JOIN_ROOM))["v"]["user_info"];
        Assert.Contains(friend.ViewerId, joined.Items.Select(user => user["viewer_id"].Int));

        // What the server pushes, and what a member relays, crosses to the other server's node both ways.
        leader.Ask(Endpoint.MultiSendStamp, new { stamp_idx = 3 });
        Assert.Equal(leader.ViewerId, (await friendNode.Next(WS_OP_CODE.SEND_STAMP))["c"]["s"].Int);
        // The second argument is the leader's id although the friend sends the frame, and it still
        // arrives with the friend's id in c.s: that argument does not decide whom the receiver
        // sees as the sender.
        await friendNode.Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, leader.ViewerId, [leader.ViewerId], new { t = 1 });
        Assert.Equal(friend.ViewerId, (await leaderNode.Next(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME))["c"]["s"].Int);

        leader.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
        await friendNode.Next(WS_OP_CODE.SYNC_NORMAL_BATTLE_TEAM_START_MATCHING);
        // Only two players have applied, so the wait for more has to pass before a match is made.
        // The ten users counted below are these two and eight others who fill the seats.
        Skip(seconds: 20);
        await leaderNode.Next(WS_OP_CODE.MATCHING_DONE);
        await friendNode.Next(WS_OP_CODE.MATCHING_DONE);
        var users = friend.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        Assert.Equal(10, users.Count);
        Assert.Equal(WireRooms.Seat(users, leader)["team"].Int, WireRooms.Seat(users, friend)["team"].Int);

        // A pick on the other server changes the one phase that both see; the two came with one leader champion.
        var ownTeam = users
            .Where(user => user["team"].Int == WireRooms.Seat(users, friend)["team"].Int)
            .Select(user => user["champion_id"].Int);
        // Except removes what the friend's own team already holds, his own champion included, so
        // the pick is one that only the other team has. First would throw if both teams held the
        // same champions.
        int champion = users.Select(user => user["champion_id"].Int).Except(ownTeam).First();
        friend.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(champion, lane: 3));
        var update = (await leaderNode.Next(WS_OP_CODE.UPDATE_USER_INFO_FOR_BATTLE_PREPARE))["v"]["user_info"];
        Assert.Equal((friend.ViewerId, 3), (update["viewer_id"].Int, update["lane"].Int));

        // Neither player confirms his pick here; the preparation ends because its time runs out.
        Skip(seconds: 60 + (int)PickPhase.ToPage.TotalSeconds);
        await leaderNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        await friendNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        // The battle runs on the server that matched them; the other sends its player to that one's relay.
        var fromHere = leader.Ask(Endpoint.MultiGetBattleTeamInfo)["relay_info"];
        var fromThere = friend.Ask(Endpoint.MultiGetBattleTeamInfo);
        // Puts the same question as the same player through the first server. The answer in
        // fromThere was taken before this switch, so the two texts compare what each server says
        // of one battle.
        friend.Server = Server.Address;
        Assert.Equal(
            friend.Ask(Endpoint.MultiGetBattleTeamInfo)["relay_info"].ToString(),
            fromThere["relay_info"].ToString()
        );
        Assert.Equal(fromHere["game_server"].Text, fromThere["relay_info"]["game_server"].Text);
        Assert.Equal(3, WireRooms.Seat(fromThere["user_list"].Items.ToList(), friend)["lane"].Int);
        string port = fromHere["game_server"].Text.Split(':')[^1];
        // Either server may have matched the players, so the one that runs the battle is found by
        // its relay port. The colon is part of the comparison so that port 900, say, does not
        // match an address ending in :4900.
        var (host, survivor) = Server.RelayAddress.EndsWith($":{port}", StringComparison.Ordinal)
            ? (Server, beside)
            : (beside, Server);

        // The server that runs the battle dies; the other gives it back and goes on serving everyone.
        host.Dispose();
        (leader.Server, friend.Server) = (survivor.Address, survivor.Address);
        // The survivor takes a while to give the battle back, hence the polling. The leader's
        // status is then read just once, as it is expected to have changed by the time the
        // friend's has.
        await Until(() => friend.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int == EndedWithItsServer);
        Assert.Equal(EndedWithItsServer, leader.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        // The friend's node connection was opened on the server beside and the leader's on the
        // first, so the player picked here is the one whose connection outlived the host. He is
        // still online and can open a room without connecting again.
        var stayed = host == Server ? friend : leader;
        stayed.Ask(Endpoint.MultiResetBattleInfo);
        WireRooms.Open(stayed, FiveOnFive, ToFriends);
    }

    [PostgresFact]
    public async Task A_room_whose_leader_s_server_stops_closes_and_its_member_on_the_other_server_is_told()
    {
        using var beside = ServerBeside();
        var (leader, member) = (NewPlayer(), NewPlayer());
        BeFriends(leader, member);
        await using var leaderNode = await NodeClient.Connect(leader);
        member.Server = beside.Address;
        await using var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenWith(leader, member, FiveOnFive, ToFriends);
        await memberNode.Next(WS_OP_CODE.JOIN_ROOM);

        // The member's game hears that the room broke up with its leader's going, while the leader's server is away.
        var broken = new List<Payload>();
        // The callback is synchronous, so it blocks until the push comes. The list carries the
        // payload out of it, and Single below also proves that the callback ran once.
        RestartServer(whileStopped: () => broken.Add(memberNode.Next(WS_OP_CODE.BREAK_ROOM).GetAwaiter().GetResult()));
        Assert.Equal(leader.ViewerId, broken.Single()["v"]["leader_viewer_id"].Int);
        Assert.True(await leaderNode.Ends());
        // The leader's server is running again by now, yet the room must not come back: joining it
        // by its id is refused, and the search finds nothing.
        Assert.Equal(RC_ROOM_NOT_EXISTS, member.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room)).resultCode);
        var found = member.Ask(
            Endpoint.MultiSearchBattleRoom,
            new { battle_master_id = FiveOnFive, search_type = FriendTab }
        )["room_list"];
        Assert.Empty(found.Items);
    }

    [PostgresFact]
    public async Task A_player_who_connects_to_the_other_server_keeps_one_connection_and_his_room()
    {
        using var beside = ServerBeside();
        var (leader, member) = (NewPlayer(), NewPlayer());
        BeFriends(leader, member);
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var first = await NodeClient.Connect(member);
        WireRooms.OpenWith(leader, member, FiveOnFive, ToFriends);

        // The second connection is opened while the first still stands. The first must end with a
        // normal closure, and the room must not take that for a departure: the leader hears no
        // LEAVE_ROOM, and his stamp arrives on the new connection.
        member.Server = beside.Address;
        await using var second = await NodeClient.Connect(member);
        Assert.True(await first.Ends());
        Assert.Equal(WebSocketCloseStatus.NormalClosure, first.CloseStatus);
        Assert.False(await leaderNode.Hears(WS_OP_CODE.LEAVE_ROOM));
        leader.Ask(Endpoint.MultiSendStamp, new { stamp_idx = 1 });
        await second.Next(WS_OP_CODE.SEND_STAMP);
    }

    [PostgresFact]
    public async Task A_player_who_goes_from_server_to_server_has_one_allowance_for_what_he_has_relayed()
    {
        using var beside = ServerBeside();
        var (leader, member) = (NewPlayer(), NewPlayer());
        BeFriends(leader, member);
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var first = await NodeClient.Connect(member);
        WireRooms.OpenWith(leader, member, FiveOnFive, ToFriends);

        // Each connection, on one server and then the other, sends a whole allowance and more before the next opens.
        int atOnce = Rules.Relay.AtOnce;
        Uri[] servers = [Server.Address, beside.Address];
        // Even turns use the first server and odd ones the other, so the player comes back to each
        // of them twice.
        for (int turn = 0; turn < 6; turn++)
        {
            member.Server = servers[turn % 2];
            await using var node = await NodeClient.Connect(member);
            for (int frame = 0; frame < atOnce + 5; frame++)
                await node.Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, 0, [leader.ViewerId], new { time = turn });
            // Sending more than the allowance must not cost the player his connection; the surplus
            // is just not relayed.
            Assert.False(await node.Ends(seconds: 0.5));
        }
        int heard = 0;
        while (await leaderNode.Hears(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, seconds: 2))
            heard++;
        // Six turns send 6 * (atOnce + 5) frames, and no Skip between them lets the allowance grow
        // back. One allowance per server would let 2 * atOnce through, and one per connection 6 *
        // atOnce.
        Assert.Equal(atOnce, heard);
    }

    [PostgresFact]
    public async Task A_player_whose_handshakes_on_both_servers_cross_keeps_one_connection_or_goes_offline_every_time()
    {
        using var beside = ServerBeside();
        // How the handshakes cross depends on timing, so one good run would prove little; hence
        // the 20 rounds.
        await CrossedHandshakes.Cross(NewPlayer(), NewPlayer(), [Server.Address, beside.Address], times: 20);
    }
}
