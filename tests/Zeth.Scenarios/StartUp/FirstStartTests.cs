/*
 * Follows the game from its title to the home screen and checks what a first start, a later start,
 * refused questions, a broken-off battle and a cleared cache change on that way. The nested Road
 * hangs on GamePlayer.EachFrame and notes the frame on which each stop is first reached. Assigning
 * that hook replaces the handler before it, so a test that sets its own must call Follow itself.
 * The tests of later starts first reach home and then go through Restart or back to the title, so
 * that what the first run stored decides what is asked again.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Boot.Download;
using Zeth.Game.Boot.Title;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Home.Top;
using Zeth.Game.Media.Sound;

namespace Zeth.Scenarios.StartUp;

public class FirstStartTests
{
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void A_new_player_gets_from_the_title_to_the_home_screen(View view)
    {
        using var player = new GamePlayer(view);
        // Made before the first wait, so that the early stops are noted on their own frames.
        var road = new Road(player);
        player.WaitUntil(() => player.CanTap("Tap to Start") && BGMPlayer.IsPlayingID(BGMPlayer.BGM_TITLE));
        player.Look("start/title");

        player.Tap("Tap to Start");
        player.WaitFor<TermsOfUseConfirmDialogEx>();
        player.Look("start/terms");
        player.Tap("Accept");
        player.WaitFor<AssetDownloadCheckDialog>();
        // The question says how much is to come, from the server's list, before the player agrees.
        player.WaitUntil(() => player.Sees("MB to download."), what: "the size of the download");
        player.Look("start/download-question");

        List<(int Done, int All)> progress = [];
        // Replaces the handler that Road set, so Follow is called here, ahead of the early return,
        // or frames without a progress bar would go uncounted. It is set before Download is tapped
        // to catch the count while it is still 0.
        player.EachFrame = () =>
        {
            road.Follow();
            if (Scenes.Find<LoadingProgressBar>() is not { } bar || bar.GetTotalDownloadFileNum() == 0)
                return;
            progress.Add((bar.GetDownloadFileNum(), bar.GetTotalDownloadFileNum()));
            // One entry is added per frame and none removed, so the count is 5 just once and one
            // picture is taken.
            if (progress.Count == 5)
                player.Look("start/download");
        };
        player.Tap("Download");
        player.WaitForPage<HomeTopContent>();
        player.Look("start/home");

        int stored = AssetBundleResourcesUtil.Sha1List.Count;
        // The offered list has one line for each file, so its line count is the number of files
        // that must be stored.
        Assert.Equal(File.ReadLines(Path.Combine(ResourceOffer.Folder, ResourceOffer.ListFileName)).Count(), stored);
        // Tuples sort by Done and then by All, so equality with the sorted copy means that the
        // count never fell: (0, 9), (4, 9), (9, 9) passes and (4, 9), (3, 9) fails.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0, progress[0].Done);
        Assert.Equal(progress[^1].All, progress[^1].Done);
        Assert.True(player.Sees("Adventurer"));
        road.AssertTakenInOrder();
    }

    /// <summary>Notes the frame on which each stop of the way from the first scene to the home screen is first reached.</summary>
    sealed class Road
    {
        /// <summary>
        /// The order of the entries is the order that AssertTakenInOrder demands. The conditions
        /// are asked from the first frame on, so each must give false, not throw, while its object
        /// doesn't exist yet.
        /// </summary>
        readonly (string Stop, Func<bool> Reached)[] stops =
        [
            ("settings", () => EnvironmentData.application_server_url is { Length: > 0 }),
            ("signup", () => Certification.ViewerId != 0),
            ("terms", () => Scenes.Find<TermsOfUseConfirmDialogEx>() is not null),
            ("resource list", () => Scenes.Find<LoadingProgressBar>()?.GetTotalDownloadFileNum() > 0),
            ("files stored", () => ClientSaveDataManager.ResVer != "0"),
            ("node open", () => WebSocketManager.GetState() == WebSocketManager.STATE.Open),
            ("home", () => Scenes.Find<HomeTopContent>() is not null),
        ];
        /// <summary>
        /// Runs parallel to stops; null means not reached yet.
        /// </summary>
        readonly int?[] reachedOn;
        readonly GamePlayer player;
        int frame;

        /// <summary>
        /// Field initialisers run before this body, so stops is already filled when its length
        /// sizes reachedOn.
        /// </summary>
        public Road(GamePlayer player)
        {
            (this.player, reachedOn) = (player, new int?[stops.Length]);
            player.EachFrame = Follow;
        }

        public void Follow()
        {
            frame++;
            // A frame once noted stays: ??= doesn't ask the condition again, so a terms dialog
            // seen on frame 40 keeps 40 after it has closed.
            for (int i = 0; i < stops.Length; i++)
                reachedOn[i] ??= stops[i].Reached() ? frame : null;
        }

        public void AssertTakenInOrder()
        {
            // Unhooks first, so that no later frame is counted, then looks once more for a stop
            // reached since the last frame.
            player.EachFrame = null;
            Follow();
            var taken = stops.Select((stop, i) => (stop.Stop, reachedOn[i])).ToArray();
            Assert.All(taken, stop => Assert.NotNull(stop.Item2));
            // OrderBy is stable, so stops reached on the same frame keep their listed order:
            // frames 5, 5, 9 pass and 5, 9, 7 fail.
            Assert.Equal(taken.OrderBy(stop => stop.Item2).Select(stop => stop.Stop), taken.Select(stop => stop.Stop));
        }
    }

    [Fact]
    public void A_second_start_keeps_the_account_and_skips_the_terms_and_the_download()
    {
        using var player = new GamePlayer();
        player.ReachHome();
        int viewerId = Certification.ViewerId;

        player.Restart();
        player.WaitFor($"ID: {viewerId}");
        player.Tap("Tap to Start");
        // Nothing here taps Accept or Download, so either question would hold the game up and let
        // this wait run out.
        player.WaitForPage<HomeTopContent>();

        Assert.Equal(viewerId, Certification.ViewerId);
    }

    [Fact]
    public void Escape_declines_each_question_and_on_the_title_offers_to_quit()
    {
        using var player = new GamePlayer(View.Window);
        player.Tap("Tap to Start");
        player.WaitFor<TermsOfUseConfirmDialogEx>();
        player.PressBack();
        player.WaitFor("accept the terms of use");
        player.Look("start/terms-refused");
        player.PressBack();

        // The refusal isn't remembered as an answer: the terms are asked again and must be
        // accepted to get to the download question.
        player.Tap("Tap to Start");
        player.Tap("Accept");
        player.WaitFor<AssetDownloadCheckDialog>();
        player.PressBack();
        player.WaitUntil(() => player.CanTap("Tap to Start"));
        // Without this file no download has been recorded, so declining stored nothing.
        Assert.False(File.Exists(AssetBundleResourcesUtil.LocalDicPath));

        player.PressBack();
        player.WaitFor("Quit the game?");
        player.Look("start/quit");
        player.Tap("No");
        Assert.False(player.Host.QuitRequested);
        player.PressBack();
        player.Tap("Yes");
        Assert.True(player.Host.QuitRequested);
    }

    [Fact]
    public void An_interrupted_battle_is_reported_once()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        // No battle is played: the mark of a broken-off one is set by hand, for the restart to
        // find.
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(
            DISCONNETEC_TYPE.DISCONNETEC_TYPEBATTLE_END
        );

        player.Restart();
        player.WaitFor("already ended");
        player.Wait(0.3f);
        player.Look("start/battle-over");
        player.PressBack();
        player.WaitUntil(() => player.CanTap("Tap to Start"));

        // This restart tests the "once": the report was closed a single time, and nothing here
        // would answer a second one.
        player.Restart();
        player.ReachHome();
    }

    [Fact]
    public void Clearing_the_cache_makes_the_next_start_download_again()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.OpenFromMenu("Return to Title");
        player.OpenFromTitleMenu("Clear Cache");
        player.Tap("No");
        player.Look("start/title-menu");
        Assert.True(File.Exists(AssetBundleResourcesUtil.LocalDicPath));

        player.Tap("Clear Cache");
        player.Look("start/cache-question");
        player.Tap("Yes");
        player.WaitFor("cache has been cleared");
        player.Wait(0.3f);
        player.Look("start/cache-cleared");
        // The whole folder around the list must be empty, not just the list gone.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(AssetBundleResourcesUtil.LocalDicPath)!));
        player.Tap("Close");
        player.Tap("Close");

        player.Tap("Tap to Start");
        // The download is offered again but Accept isn't tapped, so the acceptance of the terms
        // must have outlived the clearing.
        player.Tap("Download");
        player.WaitForPage<HomeTopContent>();
    }
}
