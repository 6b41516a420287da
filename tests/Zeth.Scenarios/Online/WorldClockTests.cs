using System.Text.RegularExpressions;
using Npgsql;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Server.Tests.Rooms;
using Zeth.Testing;
using ApiType = Zeth.Game.AppServer.Wire.ApiType;
using ResultCode = Zeth.Game.AppServer.Wire.ResultCode;
using WireFormat = Zeth.Game.AppServer.Wire.WireFormat;

namespace Zeth.Scenarios.Online;

/// <summary>
/// <c>serve</c> processes on one database whose machines' clocks are wrong, one a month and a day ahead, one a day
/// behind, and one that jumps two days on as they run: each counts every rule by the world's clock, and says in its log
/// how far off its machine's is.
/// </summary>
public sealed class WorldClockTests : IDisposable
{
    const int DailySummon = 103;
    const int Day = 86_400;

    /// <summary>How often every server removes what the game no longer reaches, and a little more.</summary>
    static readonly TimeSpan PrunerPass = TimeSpan.FromSeconds(12);

    readonly TemporaryFolder folder = new();
    readonly List<ServeProcess> servers = [];

    [PostgresFact]
    public async Task Servers_whose_clocks_are_wrong_or_jump_keep_every_limit_window_and_age_of_the_world()
    {
        using var database = new TestDatabase();
        // The fast one starts first, so that it is the matcher that sweeps rooms and sign-ups.
        var fast = Serve("fast", "+32d", database.Address);
        fast.WaitFor($"This server, {fast.Address.Authority}, is the matcher", SharedWorld.Start);
        var jumping = Task.Run(() => Serve("jumping", "+0", database.Address));
        var slow = Serve("slow", "-1d", database.Address);
        var normal = jumping.Result;

        Assert.Contains(fast.Lines, line => line.Contains("clock is 32 d 00:00:00 ahead of the world's"));
        Assert.Contains(slow.Lines, line => line.Contains("clock is 1 d 00:00:00 behind the world's"));
        Assert.DoesNotContain(normal.Lines, line => line.Contains("This machine's clock"));

        // One login bonus, whichever server a player loads on.
        var player = new WireClient(normal.Address).SignUp();
        player.Ask(ApiType.Type.Tutorial, new { step = 0, skip = 1 });
        var all = new[] { fast, normal, slow };
        for (int turn = 0; turn < 6; turn++)
        {
            player.Server = all[turn % 3].Address;
            Assert.Equal(turn == 0, player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"));
        }
        long now = player.Post(ApiType.Type.Load).Clock();

        // A battle of an hour ago and one past its days, as their authorities' reports leave them.
        using (var connection = database.Open())
        {
            Battle(connection, player.ViewerId, 1, now - 3600);
            Battle(connection, player.ViewerId, 2, now - 31L * Day);
        }

        // The daily summon, answered once; the answer lost, its retry on the fast server gets that answer again.
        player.Server = normal.Address;
        byte[] draw = WireFormat.Encode(player.Request(new { gacha_id = DailySummon, number = 1 }));
        var first = player.PostBody(ApiType.Type.GachaExec, draw);
        Assert.Equal(ResultCode.RC_OK, first.resultCode);
        player.Server = fast.Address;
        var retried = player.PostBody(ApiType.Type.GachaExec, draw);
        Assert.Equal((ResultCode.RC_OK, first.data.ToString()), (retried.resultCode, retried.data.ToString()));
        player.Server = slow.Address;
        Assert.Equal(ResultCode.RC_GACHA_DRAW_LIMIT_ERROR, Summon(player));

        // A room that the fast matcher sweeps waits its creator's 20 s.
        player.Server = slow.Address;
        await using var node = await NodeClient.Connect(player);
        string room = WireRooms.Open(player);

        // The address opens 30 accounts, the player's among them, whichever server it asks.
        for (int signUp = 2; signUp <= 30; signUp++)
            Assert.Equal(ResultCode.RC_OK, SignUp(all[signUp % 3]));
        Assert.Equal(ResultCode.RC_ACCESS_ERROR, SignUp(fast));

        // The machine of one server jumps two days on; every server's pruner and the matcher's sweeps run meanwhile.
        File.WriteAllText(folder["jumping.clock"], "+2d");
        await Task.Delay(PrunerPass);

        normal.WaitFor("clock is 2 d 00:00:00 ahead of the world's", PrunerPass);
        player.Server = normal.Address;
        Assert.Equal(ResultCode.RC_OK, player.Post(ApiType.Type.MultiJoinRoom, WireRooms.Join(room)).resultCode);
        Assert.False(player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"));
        foreach (var server in all)
        {
            Assert.Equal(ResultCode.RC_ACCESS_ERROR, SignUp(server));
            player.Server = server.Address;
            Assert.Equal(ResultCode.RC_GACHA_DRAW_LIMIT_ERROR, Summon(player));
        }
        var listed = player.Ask(ApiType.Type.MultiBattleHistory, new { page = 0 })["battle_list"].Items;
        Assert.Equal([1], listed.Select(battle => battle["team_battle_history_id"].Int));
    }

    /// <summary>
    /// A server on its own database whose machine's clock steps a day ahead and back again, twice, within 20 s: no day
    /// begins again for it, no limit's window opens again, and no deadline falls due early; its log tells each jump.
    /// </summary>
    [Fact]
    public async Task A_server_on_its_own_database_counts_nothing_twice_when_its_machine_s_clock_steps_ahead_and_back()
    {
        var server = Serve("own", "+0", database: null);
        var player = new WireClient(server.Address).SignUp();
        player.Ask(ApiType.Type.Tutorial, new { step = 0, skip = 1 });
        Assert.True(player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"));
        for (int signUp = 2; signUp <= 30; signUp++)
            Assert.Equal(ResultCode.RC_OK, SignUp(server));
        await using var node = await NodeClient.Connect(player);
        string room = WireRooms.Open(player);
        // The daily summon, whose answer is lost; its retry comes once the clock has jumped.
        byte[] draw = WireFormat.Encode(player.Request(new { gacha_id = DailySummon, number = 1 }));
        var first = player.PostBody(ApiType.Type.GachaExec, draw);
        Assert.Equal(ResultCode.RC_OK, first.resultCode);

        bool isLost = true;
        foreach (string step in new[] { "+1d", "+0", "+1d", "+0" })
        {
            File.WriteAllText(folder["own.clock"], step);
            // Long enough for the machine's clock to be read, well short of a jump held long enough to be taken up.
            await Task.Delay(TimeSpan.FromSeconds(3));
            if (isLost)
            {
                var retried = player.PostBody(ApiType.Type.GachaExec, draw);
                Assert.Equal((ResultCode.RC_OK, first.data.ToString()), (retried.resultCode, retried.data.ToString()));
                isLost = false;
            }
            Assert.False(player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"), step);
            Assert.Equal(ResultCode.RC_GACHA_DRAW_LIMIT_ERROR, Summon(player));
            Assert.Equal(ResultCode.RC_ACCESS_ERROR, SignUp(server));
        }
        // The room still waits for its creator, whose 20 s have not run out.
        Assert.Equal(ResultCode.RC_OK, player.Post(ApiType.Type.MultiJoinRoom, WireRooms.Join(room)).resultCode);

        Assert.Equal(
            2,
            server.Lines.Count(line =>
                line.Contains("This machine's clock has jumped 1 d 00:00:00 ahead of the world's")
            )
        );
        Assert.Equal(
            2,
            server.Lines.Count(line => line.Contains("This machine's clock agrees with the world's again"))
        );

        // Started again on a machine whose clock went back a day, it goes on from the latest time that it stored: a
        // day behind it, less the seconds that the restart took.
        server.Interrupt();
        server = Serve("own", "-1d", database: null);
        Assert.Contains(
            server.Lines,
            line =>
                Regex.IsMatch(
                    line,
                    @"clock is (1 d 00:00:00|23:59:[0-5]\d) behind the latest time that this world stored"
                )
        );
        player.Server = server.Address;
        Assert.False(player.Ask(ApiType.Type.Load)["login_bonuses"].Has("normal"));
        Assert.Equal(ResultCode.RC_GACHA_DRAW_LIMIT_ERROR, Summon(player));
    }

    public void Dispose()
    {
        foreach (var server in servers)
            server.Dispose();
        folder.Dispose();
    }

    /// <summary>A server on a machine whose clock is off the real one by <paramref name="offset"/>, "+32d" say.</summary>
    ServeProcess Serve(string name, string offset, string? database)
    {
        string clock = folder[$"{name}.clock"];
        File.WriteAllText(clock, offset);
        var server = new ServeProcess(
            ServeProcess.BuiltGame,
            FreePort.Pick(),
            folder[name],
            SharedWorld.Start,
            new Dictionary<string, string>
            {
                ["LD_PRELOAD"] = FakeClock,
                ["FAKETIME_TIMESTAMP_FILE"] = clock,
                ["FAKETIME_CACHE_DURATION"] = "1",
                // A machine's clock that is set or jumps moves the time of day, never the steady timer.
                ["DONT_FAKE_MONOTONIC"] = "1",
                // Waits are then timed by the steady timer alone, as on a machine.
                ["FAKETIME_FORCE_MONOTONIC_FIX"] = "0",
            },
            database is null ? [] : ["--database", database]
        );
        lock (servers)
            servers.Add(server);
        return server;
    }

    /// <summary>The library that shows a process a clock of the test's choosing, installed with the database's packages.</summary>
    static string FakeClock =>
        Directory.EnumerateFiles("/usr/lib", "libfaketimeMT.so.1", SearchOption.AllDirectories).FirstOrDefault()
        ?? throw new InvalidOperationException("libfaketime is missing: install the faketime package.");

    static ResultCode SignUp(ServeProcess server) =>
        new WireClient(server.Address).Post(ApiType.Type.SignUp).resultCode;

    static ResultCode Summon(WireClient player) =>
        player.Post(ApiType.Type.GachaExec, new { gacha_id = DailySummon, number = 1 }).resultCode;

    /// <summary>A finished battle of the player's, played at <paramref name="playedAt"/>, with a replay of one piece.</summary>
    static void Battle(NpgsqlConnection connection, int viewerId, int id, long playedAt)
    {
        using var insert = new NpgsqlCommand(
            $"""
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            VALUES ({id}, {500_000 + id}, 1, 0, 0, 600, {playedAt}, '1', '1', 0, 0, 0, 0, 0, 0);
            INSERT INTO battle_history_players VALUES ({id}, 0, {viewerId}, 0, 'me', 0, 1, 1001, 0, 9, 1,
              3, 1, 2, 0, 0, 0, 0, 0, 0, 0), ({id}, 1, 0, 1, '', 1, 0, 1002, 0, 9, 1, 1, 3, 0, 0, 0, 0, 0, 0, 0, 0);
            INSERT INTO battle_replays VALUES ({id}, 0, '\x0102');
            """,
            connection
        );
        insert.ExecuteNonQuery();
    }
}
