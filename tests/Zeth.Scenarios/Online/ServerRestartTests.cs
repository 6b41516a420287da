using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>A server that stops in the middle of a duel and starts again on the same data folder and port.</summary>
public sealed class ServerRestartTests : IDisposable
{
    const string NoConnection = "Can't connect";

    /// <summary>The achievement record of the trophies held.</summary>
    const int TrophyRecord = 4;

    readonly TemporaryFolder folder = new();
    GameServer server;

    public ServerRestartTests()
    {
        server = new(
            new(folder["server"])
            {
                Authority = new(Path.Combine(AppContext.BaseDirectory, "Zeth"), ["master-server"]),
                MatchingFillTime = TimeSpan.FromSeconds(6),
                FullRoster = true,
            }
        );
        server.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_duel_that_the_server_drops_reads_as_a_lost_connection_and_home_says_the_restart_ended_it()
    {
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        var page = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        LobbyRoad.Apply(player, page);
        LobbyRoad.WaitForBattle(player);
        player.Wait(10);
        var owned = Owned();

        // The game loses its battle with the server, and the title cannot reach the server: it offers to try again.
        var options = server.Options;
        server.Dispose();
        player.WaitUntil(() => Scenes.Find<TitleManager>() is not null, seconds: 60, what: "the title");
        player.WaitFor(NoConnection);
        player.Wait(0.3f);
        player.Look("online/server-stopped");
        Assert.False(player.Sees("ErrorCode"));
        player.Tap("Retry");
        player.WaitFor(NoConnection);

        // Requests wait for its start.
        server = new(options);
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
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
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
