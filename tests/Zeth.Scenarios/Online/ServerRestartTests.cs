using System.Diagnostics;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Boot.Title;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.History;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Tutorial;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// The game's own server, stopped in the middle of a duel by Ctrl+C or by a kill, and started again on the same data
/// folder and port.
/// </summary>
public sealed class ServerRestartTests : IDisposable
{
    const string NoConnection = "Can't reach the server";
    const string ConnectionFailed = "The connection failed";

    /// <summary>The achievement record of the trophies held.</summary>
    const int TrophyRecord = 4;

    readonly TemporaryFolder folder = new();
    readonly int port = FreePort.Pick();
    readonly List<ServeProcess> servers = [];

    /// <summary>The authorities that a killed server left behind.</summary>
    readonly List<int> orphans = [];

    public enum Stop
    {
        Interrupt,
        Kill,
    }

    [Theory]
    [InlineData(Stop.Interrupt)]
    [InlineData(Stop.Kill)]
    public void A_duel_that_the_server_s_stop_ends_is_told_at_once_in_the_battle_and_after_a_kill_by_the_title_once_the_server_answers(
        Stop stop
    )
    {
        var first = StartServer();
        using var player = new GamePlayer(View.Window, sharedServer: new($"http://127.0.0.1:{port}/"));
        HomeTutorialRoad.PlayTheFirstHour(player, "Ada");
        var page = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        LobbyRoad.Apply(player, page);
        LobbyRoad.WaitForBattle(player);
        player.Wait(10);
        var owned = Owned();
        string stopped = MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_STOP);
        string restarted = MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_RESTART);

        var authorities = first.Children().ToList();
        Assert.NotEmpty(authorities);
        if (stop == Stop.Interrupt)
        {
            first.Interrupt();
            Assert.Contains("Stopping: interrupted (Ctrl+C).", first.Output);
            Assert.Contains("ends with the server's stop", first.Output);
            // The player whom the stop throws out has not dropped out of a battle that goes on.
            Assert.DoesNotContain("dropped out of battle", first.Output);

            // The battle says at once why it is over, and nothing else comes before the word.
            player.WaitUntil(
                () =>
                {
                    Assert.False(player.Sees(NoConnection) || player.Sees(ConnectionFailed));
                    return player.Sees(stopped);
                },
                seconds: 3,
                what: "the word that the server's stop ended the battle"
            );
            Assert.NotNull(InGameSceneManager.Instance);
            player.Wait(0.3f);
            player.Look("online/server-stopped-in-battle");
            // It stays until it is read, and the battle's clock stands still behind it.
            float clock = TimeScaleUtil.GetIngameTime();
            player.Wait(5);
            Assert.True(player.Sees(stopped));
            Assert.Equal(clock, TimeScaleUtil.GetIngameTime());
            Assert.NotNull(InGameSceneManager.Instance);
            player.Tap("Close");
        }
        else
        {
            orphans.AddRange(authorities);
            first.Crash();
        }

        // At the title, a server that is gone cannot be reached: the title offers to try again.
        player.WaitUntil(() => Scenes.Find<TitleManager>() is not null, seconds: 60, what: "the title");
        player.WaitUntil(
            () =>
            {
                // After a kill, the title may first say that the battle's connection failed; a told stop says no more.
                Assert.False(stop == Stop.Interrupt && (player.Sees(ConnectionFailed) || player.Sees(stopped)));
                if (player.CanTap("Close"))
                    player.Tap("Close");
                return player.Sees(NoConnection);
            },
            what: "the unreachable server"
        );
        player.Wait(0.3f);
        player.Look($"online/server-stopped-{stop.ToString().ToLowerInvariant()}");
        Assert.False(player.Sees("ErrorCode"));
        player.Tap("Retry");
        player.WaitFor(NoConnection);

        var second = StartServer();
        Assert.Contains("was given back at start-up", second.Output);
        player.Tap("Retry");
        if (stop == Stop.Interrupt)
        {
            // The battle has told its end already: the title says nothing more of it.
            player.WaitUntil(() => player.CanTap("Tap to Start") && !player.Sees(NoConnection), what: "the title");
            player.Wait(3);
            Assert.False(player.Sees(restarted) || player.Sees(stopped) || player.Sees(ConnectionFailed));
        }
        else
        {
            // The first try once the server is back reaches it, and the title says at once what became of the battle.
            player.WaitFor(restarted);
            Assert.NotNull(Scenes.Find<TitleManager>());
            Assert.False(player.Sees(ConnectionFailed));
            player.Wait(0.3f);
            player.Look($"online/server-restarted-{stop.ToString().ToLowerInvariant()}");
            player.Tap("Close");
        }
        player.Tap("Tap to Start");
        player.WaitForPage<HomeTopContent>();
        // Home does not tell it again.
        player.Wait(2);
        Assert.False(player.Sees(restarted) || player.Sees(stopped));

        Assert.Equal(owned, Owned());
        player.WaitUntil(
            () => VesselManager.multiUserInfo.GetUserMultiInfo().user_status == 0,
            what: "the player freed of the battle"
        );
        // A stop that the server saw keeps the battle in the history, without a result; a kill leaves nothing to keep.
        player.Tap("Profile");
        player.WaitForPage<OtherUserInfomationContent>();
        player.Tap("BattleHistory");
        var history = player.WaitForPage<HomeBattleHistoryContent>();
        if (stop == Stop.Interrupt)
            player.WaitUntilAnswered(() => history.totalCount == 1, TimeSpan.FromSeconds(30), what: "the kept battle");
        player.Wait(1);
        player.Look($"online/server-stopped-history-{stop.ToString().ToLowerInvariant()}");
        Assert.Equal(stop == Stop.Interrupt ? 1 : 0, history.totalCount);
        // Kept, it reads as the README tells: a draw marked "!", with no kills, deaths or assists counted.
        if (stop == Stop.Interrupt)
        {
            var row = history.Owner.GetAllInChildren<BattleHistoryUnit>().Single();
            Assert.Equal(
                ("Draw", true, false, "0/0/0"),
                (
                    row.win.Text,
                    row.draw.IsShown,
                    row.drawGame.Active,
                    $"{row.kill.Text}/{row.death.Text}/{row.assist.Text}"
                )
            );
        }
        // A killed server's authority has lost its room, and ends.
        Assert.All(
            authorities,
            authority => Assert.True(HasEnded(authority), $"The authority {authority} still runs.")
        );
        // The authority that a killed server leaves says in its own log why its battle ended.
        if (stop == Stop.Kill)
            Assert.Contains(
                Directory.EnumerateFiles(
                    folder["server/authorities"],
                    "master-server-*.log",
                    SearchOption.AllDirectories
                ),
                log => File.ReadAllText(log).Contains("The battle's room was lost", StringComparison.Ordinal)
            );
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

    ServeProcess StartServer()
    {
        var server = new ServeProcess(port, folder["server"]);
        servers.Add(server);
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

    static (int Gold, int Jewels, int Trophies, int Champions, int Items) Owned() =>
        (
            VesselManager.userData.gold,
            VesselManager.userData.jewel,
            VesselManager.achievementData.Get(TrophyRecord)?.count ?? 0,
            VesselManager.characterData.dictionary.Count,
            VesselManager.itemData.GetAllItemCount()
        );
}
