using System.Diagnostics;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Server.Tests.Rooms;
using Zeth.Testing;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks;

/// <summary>
/// Plays one-player free battles against a server process, as games would over the wire, and holds the server's memory
/// after many of them to its memory after a few: a battle that is over leaves nothing behind.
/// </summary>
sealed class BattleMemoryBenchmark : Benchmark
{
    const int Players = 40;
    const int FewBattles = 100;
    const int ManyBattles = 10_000;
    const int FreeBattle = GlobalConst.BattleMasterIdFree;
    const int Ready = 2;

    /// <summary>What the server may hold more after the many than after the few.</summary>
    const double MostGrowth = 20;

    /// <summary>For the server to finish what it was doing before its memory is read.</summary>
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(5);

    int played;

    public override string Name => "battles";

    public override void Run(Report report)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path);
        var clock = Stopwatch.StartNew();
        PlayUntil(server.Address, FewBattles);
        Thread.Sleep(Rest);
        double few = server.PrivateMegabytes;
        PlayUntil(server.Address, ManyBattles);
        double seconds = clock.Elapsed.TotalSeconds;
        Thread.Sleep(Rest);
        double many = server.PrivateMegabytes;

        report.Note("Players, each playing one free battle after another", Players);
        report.Note("Battles a second", ManyBattles / seconds);
        report.Note($"Server's own memory after {FewBattles} battles", few, "MB");
        report.Note($"Server's own memory after {ManyBattles:N0} battles", many, "MB");
        report.AtMost("Its growth in between", many - few, MostGrowth, "MB");
    }

    void PlayUntil(Uri server, int battles)
    {
        var players = Enumerable.Range(0, Players).Select(_ => Task.Run(() => Play(server, battles))).ToArray();
        Task.WaitAll(players);
    }

    /// <summary>One player's battles, one after another, while the count has not reached <paramref name="battles"/>.</summary>
    async Task Play(Uri server, int battles)
    {
        var player = new WireClient(server).SignUp();
        await using var node = await NodeClient.Connect(player);
        while (Interlocked.Increment(ref played) <= battles)
            await PlayOne(player, node);
        Interlocked.Decrement(ref played);
    }

    /// <summary>A free room of his own, its pick phase, and the battle that his game plays alone and comes back from.</summary>
    static async Task PlayOne(WireClient player, NodeClient node)
    {
        WireRooms.OpenAlone(player, FreeBattle);
        player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FreeBattle });
        await node.Next(WS_OP_CODE.MATCHING_DONE);

        var own = WireRooms.Seat(player.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items, player);
        player.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(own["champion_id"].Int, user_status: Ready));
        await node.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);

        player.Ask(Endpoint.MultiGetBattleTeamInfo);
        if (player.Ask(Endpoint.MultiReconncet)["single_play"].Int != 1)
            throw new InvalidOperationException("The free battle was not one that its player played alone.");
    }
}
