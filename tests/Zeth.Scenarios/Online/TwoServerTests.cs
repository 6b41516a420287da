using System.Globalization;
using Zeth.Game.BattleNet.Connection;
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
    /// <summary>The towers stand at one hit point once the players are in, so that the battle ends in a few minutes.</summary>
    const int WeakTowers = 1;

    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(5);
    static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(15);

    readonly TemporaryFolder folder = new();
    readonly TestDatabase? database = TestDatabase.IsPostgres ? new() : null;
    readonly List<ServeProcess> servers = [];
    readonly List<ClientProcess> games = [];

    /// <summary>The player on the server that did not host the battle watches its replay, which that server serves.</summary>
    [PostgresFact]
    public void Two_players_on_two_servers_become_friends_meet_in_one_room_and_play_one_battle_to_both_boards_and_its_replay()
    {
        var (lead, join, room) = Meet();
        lead.Tell("fight");
        join.Tell("fight");
        string authority = AuthorityLog.OutcomeIn(folder["first"], room, WholeBattle);
        Assert.StartsWith("winner TeamType", authority);
        foreach (var game in (ClientProcess[])[lead, join])
        {
            Assert.Equal("0", game.WaitFor("faults", WholeBattle));
            Assert.Equal(authority, string.Join("\n", game.All("outcome")));
            Assert.Equal("10", game.WaitFor("board", Start));
        }
        Assert.Matches($@"Battle {room} ended: five against five", servers[0].WaitFor($"Battle {room} ended", Start));

        join.Tell("replay");
        join.WaitFor("mode", Start);
        Assert.Equal(nameof(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY), join.All("mode").Single());
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (join.All("replay-clock").Count() < 2 && watch.Elapsed < Start)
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
        Assert.Contains(
            "1 battle(s) of it given back",
            servers[1].WaitFor("Another server sharing the database has gone", Start)
        );
        // The player of the server that lives on is told that the stop of his battle's server ended it: nothing restarted.
        join.Tell("home");
        Assert.Equal("ended-with-its-server", join.WaitFor("home", Start));
        lead.Tell("home");
        Assert.Equal("unreachable", lead.WaitFor("home", Start));
        Assert.DoesNotContain($"Battle {room} ended", servers[1].Output);
    }

    [PostgresFact]
    public async Task A_players_handshakes_on_both_servers_crossed_twenty_times_leave_one_connection_or_none_and_offline()
    {
        var first = Serve("first");
        var second = Serve("second");
        var leader = new WireClient(first.Address).SignUp();
        var member = new WireClient(second.Address).SignUp();
        await CrossedHandshakes.Cross(leader, member, [first.Address, second.Address], times: 20);
    }

    public void Dispose()
    {
        games.ForEach(game => game.Dispose());
        servers.ForEach(server => server.Dispose());
        database?.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Both servers, the leader's game on the first and his friend's on the second, through friendship, the room and the
    /// pick phase into the battle, which the first server runs: it started first and so matches.
    /// </summary>
    (ClientProcess Lead, ClientProcess Join, int Room) Meet()
    {
        var first = Serve("first");
        first.WaitFor("This server is the matcher", Start);
        var second = Serve("second");
        var lead = Game(first, "lead", TwoServerClientProgram.Lead);
        var join = Game(second, "join", TwoServerClientProgram.Join);
        int leader = Whole(lead.WaitFor("viewer", Start));
        int friend = Whole(join.WaitFor("viewer", Start));

        lead.Tell($"{friend}");
        lead.WaitFor("asked", Start);
        join.Tell($"{leader}");
        join.WaitFor("friends", Start);
        lead.Tell("");
        string room = lead.WaitFor("room", Start);
        join.Tell("");
        Assert.Equal(room, join.WaitFor("joined", Start));
        join.WaitFor("champion", Start);
        lead.Tell("");
        lead.WaitFor("matching", Start);
        join.WaitFor("matching", Start);

        int battle = Whole(lead.WaitFor("battle", ToBattle));
        Assert.Equal(battle, Whole(join.WaitFor("battle", ToBattle)));
        Assert.Contains($"Battle {battle} opened: five against five", first.WaitFor($"Battle {battle} opened", Start));
        return (lead, join, battle);
    }

    ServeProcess Serve(string name)
    {
        var server = new ServeProcess(
            ServeProcess.BuiltGame,
            ServeProcess.FreePort(),
            folder[name],
            Start,
            new Dictionary<string, string>
            {
                ["ZETH_TOWER_HIT_POINTS"] = WeakTowers.ToString(CultureInfo.InvariantCulture),
            },
            ["--database", database!.Address]
        );
        servers.Add(server);
        return server;
    }

    ClientProcess Game(ServeProcess server, string name, string role)
    {
        string data = folder[name];
        Directory.CreateDirectory(data);
        var game = new ClientProcess(
            [typeof(ScenarioProgram).Assembly.Location, TwoServerClientProgram.Command],
            server.Address,
            data,
            role
        );
        games.Add(game);
        return game;
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
