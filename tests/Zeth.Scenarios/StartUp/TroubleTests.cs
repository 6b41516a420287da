/*
 * Breaks one thing at a time around the start of the game, such as a file, the server, the disk or
 * the graphics driver, and checks what the player is told and how the game goes on. Most of the
 * tests play to the failure, look for its message, undo the damage and then go on to the home
 * screen through Retry or the title. ReachDownload brings a new game to the download question, and
 * FilesDone reads the progress bar. ClientSaveDataManager.ResVer stays at "0" as long as a
 * download has not been completed, which is how a failed one is told from a finished one.
 */
using System.Diagnostics;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Boot.Download;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;
using Zeth.Game.Home.Top;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.StartUp;

public class TroubleTests
{
    const string Retry = "Retry";
    const string ToTitle = "To the Title";
    const string NoConnection = "Can't reach the server";

    [Fact]
    public void A_corrupt_file_is_refused_until_the_server_sends_the_right_one()
    {
        // The damage is done to a copy, because ResourceOffer.Folder is used again below as the
        // source of the good file.
        using var spoilt = new TemporaryFolder();
        foreach (string file in Directory.GetFiles(ResourceOffer.Folder))
            File.Copy(file, spoilt[Path.GetFileName(file)]);
        // Takes the last row of the list; its first field, before the comma, is the file's name.
        string victim = File.ReadLines(spoilt[ResourceOffer.ListFileName]).Last().Split(',')[0];
        // One more character is enough to make the file differ from what the list, left as it was,
        // says of it.
        File.AppendAllText(spoilt[victim], "!");
        using var player = new GamePlayer(View.Window);
        player.StartServer(options => options with { ResourceFolder = spoilt.Path });

        ReachDownload(player);
        player.Tap("Download");
        player.WaitFor("couldn't be saved");
        player.Wait(0.3f);
        // Back must not close the message, as Retry is still to be tapped below.
        player.PressBack();
        player.Look("start/download-retry");
        // One bad file keeps the whole download from counting as done.
        Assert.Equal("0", ClientSaveDataManager.ResVer);

        // The good file is put back under the running server, so Retry has to ask for it anew
        // rather than keep the earlier failure.
        File.Copy(Path.Combine(ResourceOffer.Folder, victim), spoilt[victim], overwrite: true);
        player.Tap(Retry);
        player.WaitForPage<HomeTopContent>();
    }

    [Fact]
    public void A_game_whose_own_server_cannot_start_says_why_at_once_rather_than_waiting_out_its_first_request()
    {
        using var folder = new TemporaryFolder();
        // Plain text where the database belongs makes the server fail as it starts.
        File.WriteAllText(new ServerOptions(folder.Path).DatabasePath, "This is not a database.");
        using var player = new GamePlayer(dataFolder: folder.Path);

        // A request's own time runs to thirty seconds.
        var errors = player.Errors.During(() => player.WaitFor(NoConnection, seconds: 10));
        var error = Assert.Single(errors);
        Assert.Equal("The game's own server could not start.", error.Message);
        Assert.Contains("database", error.Exception!.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_whose_connection_is_cut_goes_on_from_where_it_was(bool afterRestart)
    {
        using var player = new GamePlayer();
        ReachDownload(player);
        // Cuts the connection in the first frame that shows a finished file. The hook goes on
        // running, so StopServer is called again in later frames while the bar shows a count.
        player.EachFrame = () =>
        {
            if (FilesDone > 0)
                player.StopServer();
        };
        player.Tap("Download");
        player.WaitFor(NoConnection);
        // Read after the cut rather than taken to be one, since several files may be finished by
        // the time the message shows.
        int doneBefore = FilesDone;
        Assert.Equal("0", ClientSaveDataManager.ResVer);

        List<int> counts = [];
        // Left in place, the hook would stop the new server as soon as the bar showed a finished
        // file.
        player.EachFrame = null;
        if (afterRestart)
        {
            player.Restart();
            player.Tap("Tap to Start");
        }
        else
            player.StartServer();
        player.EachFrame = () => counts.Add(FilesDone);
        player.Tap(afterRestart ? "Download" : Retry);
        player.WaitForPage<HomeTopContent>();

        // Zeros are passed over, since the bar may be missing or not yet filled. With 3 files done
        // before the cut, the counts 0, 0, 3, 4 pass, while 0, 1, 2 would mean that the download
        // began again.
        Assert.Equal(doneBefore, counts.First(count => count > 0));
    }

    [Fact]
    public void A_stopped_server_is_reported_at_every_step_and_the_game_goes_on_once_it_is_back()
    {
        using var player = new GamePlayer(View.Window);
        player.StopServer();
        player.WaitFor(NoConnection);
        player.Wait(0.3f);
        player.Look("start/no-settings");
        player.StartServer();
        player.Tap(Retry);

        foreach (string step in (string[])["Tap to Start", "Download"])
        {
            // The server is stopped only once the button is ready, so that it is this step's own
            // request that fails and not an earlier one.
            player.WaitUntil(() => player.CanTap(step));
            player.StopServer();
            player.Tap(step);
            player.WaitFor(NoConnection);
            player.Wait(0.3f);
            // The first word names the picture: "Tap to Start" gives no-connection-tap and
            // "Download" gives no-connection-download.
            player.Look($"start/no-connection-{step.Split(' ')[0].ToLowerInvariant()}");
            player.StartServer();
            player.Tap(Retry);
            // The start leads to the agreement, which must be accepted before Download appears in
            // the next round. The download leads straight home.
            if (step != "Download")
                player.Tap("Accept");
        }
        player.WaitForPage<HomeTopContent>();
    }

    [Fact]
    public async Task A_game_whose_first_server_is_gone_says_so_and_starts_on_the_next_of_its_world()
    {
        using var folder = new TemporaryFolder();
        using var server = new GameServer(new(folder.Path) { FullRoster = true });
        await server.Ready;
        // A free port has nothing listening on it, so the first server of the world cannot be
        // reached.
        var gone = new Uri($"http://127.0.0.1:{FreePort.Pick()}/");
        using var player = new GamePlayer(View.Window, world: [gone, server.Address]);

        player.WaitFor("Trying another server…");
        player.Wait(0.3f);
        player.Look("start/trying-another-server");
        player.ReachHome();
        // Changing servers has to spare the player the message about a lost connection.
        Assert.False(player.Sees(NoConnection));
        Assert.Equal(server.Address, AppServerSettings.Current.Server);
    }

    /// <summary>
    /// The second text is JSON broken off inside a name, and the third is well formed but lists no
    /// files.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"cut\": {\"FileNa")]
    [InlineData("{}")]
    public void A_damaged_dictionary_is_mended_by_a_download(string content)
    {
        using var player = new GamePlayer();
        player.ReachHome();
        int viewerId = Certification.ViewerId;
        File.WriteAllText(AssetBundleResourcesUtil.LocalDicPath, content);

        player.Restart();
        player.Tap("Tap to Start");
        player.Tap("Download");
        player.WaitForPage<HomeTopContent>();

        // Only the downloaded files are fetched anew; the player's account must come through
        // unchanged.
        Assert.Equal(viewerId, Certification.ViewerId);
    }

    [Fact]
    public void Stored_tables_that_have_gone_are_fetched_again()
    {
        using var player = new GamePlayer();
        player.ReachHome();
        // The list still names the tables after their files are deleted, so the game takes them as
        // present and finds out only when it reads them.
        var tables = AssetBundleResourcesUtil.Sha1List.Where(file => file.Key.Contains("table")).ToList();
        tables.ForEach(file => File.Delete(Path.Combine(FileUtil.ZethResoucesPath, file.Value)));

        player.Restart();
        player.Errors.During(() =>
        {
            player.Tap("Tap to Start");
            player.WaitFor("couldn't be read");
        });
        player.Look("start/read-failed");
        player.Tap(ToTitle);
        player.ReachHome();
    }

    /// <summary>Mesa's drivers can be told to offer an older OpenGL; the window library would crash on one.</summary>
    [Theory]
    [InlineData("3.2")]
    [InlineData("2.1")]
    public async Task A_driver_older_than_the_game_needs_is_named_rather_than_crashing_the_game(string version)
    {
        // The game runs as a process of its own, because its exit code and its standard error are
        // what is checked, and a crash would otherwise take the tests with it.
        using var folder = new TemporaryFolder();
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Zeth.dll"), "--data-dir", folder.Path]
        )
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = version;
        using var game = Process.Start(start)!;
        // Reading begins before the wait for the exit, so that a full pipe cannot hold the game
        // up.
        var said = game.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            await game.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // A game still running after a minute has got past the driver check. Disposing a
            // Process does not end it, so it is killed with its children.
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game opened a window on the older driver.");
        }

        Assert.Equal(
            (1, "zeth: Cannot open a window: the game needs a graphics driver with OpenGL 3.3."),
            (game.ExitCode, (await said).Trim())
        );
    }

    [Fact]
    public void A_full_disk_leads_back_to_the_title()
    {
        using var player = new GamePlayer();
        // The limit belongs to HeadlessHost; a player with another kind of host would fail at this
        // cast.
        var host = (HeadlessHost)player.Host;
        host.DiskSpaceLimit = 1000;

        ReachDownload(player);
        player.Tap("Download");
        player.WaitFor("enough storage");
        player.Look("start/disk-full");
        // Trying again would not help a full disk, so the title is the way out.
        Assert.False(player.Sees(Retry));
        Assert.Equal("0", ClientSaveDataManager.ResVer);

        host.DiskSpaceLimit = null;
        player.Tap(ToTitle);
        player.ReachHome();
    }

    /// <summary>
    /// Gives 0 while no bar is on screen, so a count of 0 can also mean that no download is
    /// showing.
    /// </summary>
    static int FilesDone => Scenes.Find<LoadingProgressBar>()?.GetDownloadFileNum() ?? 0;

    /// <summary>
    /// Suits a game that has not accepted the agreement yet, and stops with the download question
    /// open, so that a test can set its fault before tapping Download.
    /// </summary>
    static void ReachDownload(GamePlayer player)
    {
        player.Tap("Tap to Start");
        player.Tap("Accept");
        player.WaitFor<AssetDownloadCheckDialog>();
    }
}
