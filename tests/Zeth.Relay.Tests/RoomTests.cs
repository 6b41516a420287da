/*
 * Runs real clients against a relay server on loopback and checks joining, events, properties, the
 * clock and shutdown. RelayFixture starts the server, acts as its gate and services the clients it
 * made whenever a test waits in Until or Settle. Results therefore arrive only during those waits,
 * and a test has to wait before it asserts. The recorded calls of each listener show which
 * callbacks came and in what order.
 */
namespace Zeth.Relay.Tests;

public sealed class RoomTests
{
    [Fact]
    public void A_connected_client_is_in_the_lobby_and_its_first_join_creates_the_room()
    {
        using var relay = new RelayFixture();
        var (first, firstCalls) = relay.Join(1);
        var (second, secondCalls) = relay.Join(2);

        // The second client's entry reaches the first on its own time, after the second has
        // already joined.
        relay.Until(() => first.Players.Count == 2);
        Assert.Equal(["connected", "ready", "lobby", "created", "joined", "entered 2 2"], firstCalls.Calls);
        Assert.Equal(["connected", "ready", "lobby", "joined"], secondCalls.Calls);
        Assert.Equal([1, 2], second.Players.Select(player => player.ViewerId));
        Assert.NotEqual(first.LocalPlayer.Id, second.LocalPlayer.Id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Events_go_in_order_to_the_others_or_to_the_listed_ones_under_the_id_of_their_sender(
        bool authorityOnCallingThread
    )
    {
        using var relay = new RelayFixture();
        var (authority, _) = relay.Join(100, authorityOnCallingThread);
        var (red, _) = relay.Join(1);
        var (blue, _) = relay.Join(2);
        var heard = new Dictionary<RelayClient, List<(byte Code, int Value, int Sender)>>
        {
            [authority] = [],
            [red] = [],
            [blue] = [],
        };
        foreach (var client in heard.Keys)
            client.EventReceiver = (code, content, sender) =>
                heard[client].Add((code, BitConverter.ToInt32(content), sender));

        for (int i = 0; i < 300; i++)
            authority.RaiseEvent(99, BitConverter.GetBytes(i));
        // Listing a target sends the event to the authority alone; blue must not see the -1.
        red.RaiseEvent(7, BitConverter.GetBytes(-1), [authority.LocalPlayer.Id]);
        relay.Until(() => heard[blue].Count == 300 && heard[authority].Count == 1);
        // The wait above does not cover red, so this gives it time to finish, and gives stray
        // events time to show up.
        relay.Settle();

        Assert.Equal(Enumerable.Range(0, 300), heard[red].Select(entry => entry.Value));
        Assert.Equal(Enumerable.Range(0, 300), heard[blue].Select(entry => entry.Value));
        Assert.All(heard[blue], entry => Assert.Equal(authority.LocalPlayer.Id, entry.Sender));
        // One entry also proves that the authority does not hear its own 300 events.
        Assert.Equal([(7, -1, red.LocalPlayer.Id)], heard[authority]);
        Assert.Equal(300, heard[red].Count);
    }

    [Fact]
    public void A_late_joiner_holds_the_room_properties_before_it_hears_that_it_joined()
    {
        using var relay = new RelayFixture();
        var (authority, authorityCalls) = relay.Join(100);
        authority.SetRoomProperties(new Dictionary<string, object> { ["masterId"] = 1, ["masterServerJoined"] = true });
        // The client must join after the server has taken the properties, or they could reach it
        // as a later change.
        relay.Until(() => authority.Room!.Properties.Count == 2);

        var (client, calls) = relay.Join(3);
        Assert.Equal(1, calls.PropertiesWhenJoined!["masterId"]);
        Assert.Equal(true, calls.PropertiesWhenJoined["masterServerJoined"]);
        // The properties are announced before "joined", so code in the joined callback can already
        // rely on them.
        Assert.Equal(["connected", "ready", "lobby", "room masterId=1,masterServerJoined=True", "joined"], calls.Calls);

        // A string, a long and a double check that each kind of value survives the trip.
        client.SetPlayerProperties(
            new Dictionary<string, object>
            {
                ["team"] = "red",
                ["level"] = 3L,
                ["speed"] = 1.5,
            }
        );
        relay.Until(() => authority.Room!.FindPlayer(client.LocalPlayer.Id)?.Properties.Count == 3);
        Assert.Contains($"player {client.LocalPlayer.Id} team=red,level=3,speed=1.5", authorityCalls.Calls);
    }

    [Fact]
    public void Whoever_comes_back_gets_a_new_id_and_takes_the_place_of_the_connection_left_behind()
    {
        using var relay = new RelayFixture();
        var (authority, authorityCalls) = relay.Join(100);
        var (before, _) = relay.Join(4);
        int oldId = before.LocalPlayer.Id;
        // Makes sure the authority knows the old connection, so that its leaving is reported.
        relay.Until(() => authority.Players.Count == 2);

        var (after, _) = relay.Join(4);
        // A count of two was true before the return as well, so the second entry must also be the
        // new player.
        relay.Until(() =>
            !before.IsConnected
            && authority.Players.Count == 2
            && authority.Players[1] == authority.Room!.FindPlayer(after.LocalPlayer.Id)
        );

        Assert.True(after.LocalPlayer.Id > oldId);
        Assert.Contains($"gone {oldId}", authorityCalls.Calls);
        Assert.Equal(
            [(100, RelayRole.Authority), (4, RelayRole.Player)],
            relay.Server.MembersOf(RelayFixture.Room).Select(member => (member.ViewerId, member.Role))
        );
    }

    /// <summary>
    /// Each row breaks one rule of the gate: another viewer's ticket, a viewer id outside 1 to 9,
    /// and a room other than "700".
    /// </summary>
    [Theory]
    [InlineData(5, "t6", RelayFixture.Room)]
    [InlineData(42, "t42", RelayFixture.Room)]
    [InlineData(5, "t5", "701")]
    public void Only_those_whom_the_gate_admits_get_in(int viewerId, string ticket, string room)
    {
        using var relay = new RelayFixture();
        // Connecting works even with a bad ticket, because the gate decides only when a room is
        // joined.
        var (client, calls) = relay.Connect(viewerId, ticket);

        // True does not mean admitted; the refusal comes later as a callback.
        Assert.True(client.JoinOrCreateRoom(room, maxPlayers: 0));
        relay.Until(() => calls.Heard("join failed"));
        Assert.False(client.InRoom);
        Assert.Empty(relay.Server.MembersOf(room));
    }

    [Fact]
    public void A_room_that_is_not_there_cannot_be_rejoined()
    {
        using var relay = new RelayFixture();
        var (client, calls) = relay.Connect(5);

        // The gate would admit viewer 5 to this room, so the failure comes from the room not
        // existing: JoinRoom does not create it.
        Assert.True(client.JoinRoom(RelayFixture.Room));
        relay.Until(() => calls.Heard("join failed"));
        Assert.False(client.InRoom);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shared_clock_agrees_with_the_server_within_a_few_milliseconds(bool onCallingThread)
    {
        using var relay = new RelayFixture();
        var (client, _) = relay.Connect(1, runsOnCallingThread: onCallingThread);
        // Zero stands for no estimate yet, which is what the wait below relies on.
        Assert.Equal(0, client.ServerMilliseconds);

        // The estimate can be off by as much as the exchange took, which a busy machine stretches.
        var exchange = System.Diagnostics.Stopwatch.StartNew();
        client.RefreshServerTime();
        relay.Until(() => client.ServerMilliseconds != 0);
        // If the exchange took 10 ms, 30 are allowed: with server readings of 5000 before and 5001
        // after, the estimate may lie from 4970 to 5031.
        long allowed = 20 + exchange.ElapsedMilliseconds;
        long before = relay.Server.Milliseconds;
        long estimate = client.ServerMilliseconds;
        long after = relay.Server.Milliseconds;
        Assert.InRange(estimate, before - allowed, after + allowed);
    }

    [Fact]
    public void Losing_the_server_is_a_lost_connection_and_then_a_disconnection()
    {
        var relay = new RelayFixture();
        var (client, calls) = relay.Join(1);
        // The fixture disposes the server again at the end, so disposing it twice has to be
        // harmless.
        relay.Server.Dispose();

        relay.Until(() => calls.Heard("disconnected"));
        Assert.Equal(["lost ClosedByServer", "disconnected"], calls.Calls[^2..]);
        Assert.False(client.InRoom);
        Assert.True(client.IsIdle);
        relay.Dispose();
    }

    [Fact]
    public void A_stopping_server_tells_its_players_why_it_closes_them_keeps_the_authority_and_turns_newcomers_away()
    {
        using var relay = new RelayFixture();
        var players = new[] { relay.Join(1), relay.Join(2) };
        var (authority, heard) = relay.Join(100);
        relay.Server.TellStopping();

        // Both sides are awaited: the players' own disconnection and the authority's news that two
        // have gone.
        relay.Until(() =>
            players.All(player => player.Listener.Heard("disconnected"))
            && heard.Calls.Count(call => call.StartsWith("gone ")) == 2
        );
        Assert.All(
            players,
            player =>
            {
                Assert.Equal(["lost ServerStopped", "disconnected"], player.Listener.Calls[^2..]);
                Assert.True(player.Client.IsIdle);
            }
        );
        // The authority is checked only after a pause, as a delayed disconnection would otherwise
        // go unseen.
        relay.Settle();
        Assert.True(authority.InRoom);

        var lateCalls = new RecordingListener();
        // Made by hand, because the fixture's Connect waits for a client to become ready, which
        // this one does not. The fixture does not know it, so the test services it and shuts it
        // down itself.
        var late = new RelayClient(lateCalls) { Identity = (3, "player 3"), Ticket = "t3" };
        Assert.True(late.Connect(relay.Address));
        relay.Until(() =>
        {
            late.Service();
            return lateCalls.Heard("disconnected");
        });
        // It reads "failed" and not "lost" because no connection was ever established.
        Assert.Equal(["failed ServerStopped", "disconnected"], lateCalls.Calls);
        late.Shutdown();
    }
}
