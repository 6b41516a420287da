using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>A server that is killed in the middle of a duel and starts again on the same data folder and port.</summary>
public sealed class ServerRestartTests : IDisposable
{
    const string NoConnection = "Can't connect";

    /// <summary>The achievement record of the trophies held.</summary>
    const int TrophyRecord = 4;

    static readonly TimeSpan Start = TimeSpan.FromMinutes(2);

    readonly TemporaryFolder folder = new();
    readonly Uri address = new($"http://127.0.0.1:{FreePort()}/");
    readonly List<ClientProcess> servers = [];

    /// <summary>The authorities that the killed server left behind.</summary>
    readonly List<int> orphans = [];

    [Fact]
    public void A_duel_that_the_server_drops_reads_as_a_lost_connection_and_home_says_the_restart_ended_it()
    {
        var first = StartServer();
        using var player = new GamePlayer(View.Window, sharedServer: address);
        player.ReachHome();
        var page = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        LobbyRoad.Apply(player, page);
        LobbyRoad.WaitForBattle(player);
        player.Wait(10);
        var owned = Owned();

        // The game loses its battle with the server, and the title cannot reach the server: it offers to try again.
        orphans.AddRange(first.Children());
        Assert.NotEmpty(orphans);
        first.Crash();
        player.WaitUntil(() => Scenes.Find<TitleManager>() is not null, seconds: 60, what: "the title");
        player.WaitFor(NoConnection);
        player.Wait(0.3f);
        player.Look("online/server-stopped");
        Assert.False(player.Sees("ErrorCode"));
        player.Tap("Retry");
        player.WaitFor(NoConnection);

        StartServer();
        player.Tap("Retry");
        player.WaitUntil(
            () =>
            {
                if (player.CanTap("Close"))
                    player.Tap("Close");
                return player.CanTap("Tap to Start");
            },
            what: "the title's start"
        );
        player.Tap("Tap to Start");
        string restarted = MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_RESTART);
        player.WaitFor(restarted);
        player.Wait(0.3f);
        player.Look("online/server-restarted");
        player.Tap("Close");
        player.WaitForPage<HomeTopContent>();

        Assert.Equal(owned, Owned());
        player.WaitUntil(
            () => VesselManager.multiUserInfo.GetUserMultiInfo().user_status == 0,
            what: "the player freed of the battle"
        );
        // The killed server's authority has lost its room, and ends.
        Assert.All(orphans, orphan => Assert.True(HasEnded(orphan), $"The authority {orphan} still runs."));
    }

    public void Dispose()
    {
        servers.ForEach(server => server.Dispose());
        foreach (int orphan in orphans)
        {
            try
            {
                using var process = Process.GetProcessById(orphan);
                process.Kill();
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
            {
                // It has ended on its own.
            }
        }
        folder.Dispose();
    }

    ClientProcess StartServer()
    {
        var server = new ClientProcess(
            [typeof(ScenarioProgram).Assembly.Location, ServerProgram.Command],
            address,
            folder["server"],
            "serve"
        );
        servers.Add(server);
        server.WaitFor("listening", Start);
        return server;
    }

    static bool HasEnded(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return process.WaitForExit(TimeSpan.FromSeconds(30));
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static (int Gold, int Jewels, int Trophies, int Champions, int Items) Owned() =>
        (
            VesselManager.userData.gold,
            VesselManager.userData.jewel,
            VesselManager.achievementData.Get(TrophyRecord)?.count ?? 0,
            VesselManager.characterData.dictionary.Count,
            VesselManager.itemData.GetAllItemCount()
        );
}
