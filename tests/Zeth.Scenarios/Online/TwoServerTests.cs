using System.Text.RegularExpressions;
using Zeth.Game.BattleNet.Connection;
using Zeth.Scenarios.Lobby;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// Two <c>serve</c> processes over one PostgreSQL database, as two machines would run them, and a new player's game on
/// each: they become friends, meet in one room, are matched together and play on the server that
/// matched them.
/// </summary>
public sealed class TwoServerTests : IDisposable
{
    readonly SharedWorld world = new();
    readonly List<ServeProcess> servers = [];

    /// <summary>The player on the server that did not host the battle watches its replay, which that server serves.</summary>
    [PostgresFact]
    public void Two_players_on_two_servers_become_friends_meet_in_one_room_and_play_one_battle_to_both_boards_and_its_replay()
    {
        var (lead, join, room) = Meet();
        lead.Tell("fight");
        join.Tell("fight");
        string authority = AuthorityLog.OutcomeIn(world.FolderOf("first"), room, SharedWorld.WholeBattle);
        Assert.StartsWith("winner TeamType", authority);
        foreach (var game in (ClientProcess[])[lead, join])
        {
            Assert.Equal("0", game.WaitFor("faults", SharedWorld.WholeBattle));
            Assert.Equal(authority, string.Join("\n", game.All("outcome")));
            Assert.Equal("10", game.WaitFor("board", SharedWorld.Start));
        }
        Assert.Matches(
            $@"Battle {room} ended: five against five",
            servers[0].WaitFor($"Battle {room} ended", SharedWorld.Start)
        );

        join.Tell("replay");
        join.WaitFor("mode", SharedWorld.Start);
        Assert.Equal(nameof(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY), join.All("mode").Single());
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (join.All("replay-clock").Count() < 2 && watch.Elapsed < SharedWorld.Start)
            Thread.Sleep(200);
        string[] clock = [.. join.All("replay-clock")];
        Assert.Equal(2, clock.Length);
        Assert.NotEqual(clock[0], clock[1]);
    }

    [PostgresFact]
    public void A_server_killed_mid_battle_has_its_battle_given_back_by_the_other_which_serves_on()
    {
        var (lead, join, room) = Meet();
        servers[0].Crash();
        // Named by its address and number, with the count of its players: both in its battle, none on its matching node.
        string gone = servers[1].WaitFor("Another server sharing the database has gone", SharedWorld.Start);
        Assert.Equal(
            $"has gone: {servers[0].Address.Authority} (server number N). 1 battle(s) of it given back, "
                + "2 player(s) freed from them, 0 player(s) connected to it taken offline.",
            Regex.Replace(gone[gone.IndexOf("has gone", StringComparison.Ordinal)..], @"number \d+", "number N")
        );
        Assert.Single(servers[1].Lines, line => line.Contains("has gone", StringComparison.Ordinal));
        // The player of the server that lives on is told that the stop of his battle's server ended it: nothing restarted.
        join.Tell("home");
        Assert.Equal("ended-with-its-server", join.WaitFor("home", SharedWorld.Start));
        lead.Tell("home");
        Assert.Equal("unreachable", lead.WaitFor("home", SharedWorld.Start));
        Assert.DoesNotContain($"Battle {room} ended", servers[1].Output);
    }

    [PostgresFact]
    public void A_server_killed_with_nobody_on_it_is_named_by_the_other()
    {
        var first = world.ServeMatcher("first");
        var second = world.Serve("second");
        second.WaitFor("The matcher of the servers that share this database is", SharedWorld.Start);
        second.Crash();
        string gone = first.WaitFor("Another server sharing the database has gone", SharedWorld.Start);
        Assert.Equal(
            $"has gone: {second.Address.Authority} (server number N). 0 battle(s) of it given back, "
                + "0 player(s) freed from them, 0 player(s) connected to it taken offline.",
            Regex.Replace(gone[gone.IndexOf("has gone", StringComparison.Ordinal)..], @"number \d+", "number N")
        );
    }

    [PostgresFact]
    public async Task A_players_handshakes_on_both_servers_crossed_twenty_times_leave_one_connection_or_none_and_offline()
    {
        var first = world.Serve("first");
        var second = world.Serve("second");
        var leader = new WireClient(first.Address).SignUp();
        var member = new WireClient(second.Address).SignUp();
        await CrossedHandshakes.Cross(leader, member, [first.Address, second.Address], times: 20);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both servers, the leader's game on the first and his friend's on the second, through friendship, the room and the
    /// pick phase into the battle, which the first server runs: it started first and so matches.
    /// </summary>
    (ClientProcess Lead, ClientProcess Join, int Room) Meet()
    {
        servers.Add(world.ServeMatcher("first"));
        servers.Add(world.Serve("second"));
        var (lead, join) = world.Meet(LobbyRoad.FiveOnFive, servers[0], servers[1], "friends");
        int battle = SharedWorld.ApplyAndPick([lead], [lead, join]);
        Assert.Contains(
            $"Battle {battle} opened: five against five",
            servers[0].WaitFor($"Battle {battle} opened", SharedWorld.Start)
        );
        return (lead, join, battle);
    }
}
