using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Boot.Bundles;
using Zeth.Game.Boot.Download;
using Zeth.Game.Boot.Title;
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
        player.WaitUntil(() => player.CanTap("Tap to Start") && BGMPlayer.IsPlayingID(BGMPlayer.BGM_TITLE));
        player.Look("start/title");

        player.Tap("Tap to Start");
        player.WaitFor<TermsOfUseConfirmDialogEx>();
        player.Look("start/terms");
        player.Tap("Accept");
        player.WaitFor<AssetDownloadCheckDialog>();
        player.Look("start/download-question");

        List<(int Done, int All)> progress = [];
        player.EachFrame = () =>
        {
            if (Scenes.Find<LoadingProgressBar>() is not { } bar || bar.GetTotalDownloadFileNum() == 0)
                return;
            progress.Add((bar.GetDownloadFileNum(), bar.GetTotalDownloadFileNum()));
            if (progress.Count == 5)
                player.Look("start/download");
        };
        player.Tap("Download");
        player.WaitForPage<HomeTopContent>();
        player.Look("start/home");

        int stored = AssetBundleResourcesUtil.Sha1List.Count;
        Assert.Equal(File.ReadLines(Path.Combine(ResourceOffer.Folder, ResourceOffer.ListFileName)).Count(), stored);
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0, progress[0].Done);
        Assert.Equal(progress[^1].All, progress[^1].Done);
        Assert.True(player.Sees("Adventurer"));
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
        player.WaitForPage<HomeTopContent>();

        Assert.Equal(viewerId, Certification.ViewerId);
    }

    [Fact]
    public void Escape_declines_each_question_and_on_the_title_offers_to_quit()
    {
        using var player = new GamePlayer();
        player.Tap("Tap to Start");
        player.WaitFor<TermsOfUseConfirmDialogEx>();
        player.PressBack();
        player.WaitFor("利用規約に同意");
        player.PressBack();

        player.Tap("Tap to Start");
        player.Tap("Accept");
        player.WaitFor<AssetDownloadCheckDialog>();
        player.PressBack();
        player.WaitUntil(() => player.CanTap("Tap to Start"));
        Assert.False(File.Exists(AssetBundleResourcesUtil.LocalDicPath));

        player.PressBack();
        player.Tap("いいえ");
        Assert.False(player.Host.QuitRequested);
        player.PressBack();
        player.Tap("はい");
        Assert.True(player.Host.QuitRequested);
    }

    [Fact]
    public void An_interrupted_battle_is_reported_once()
    {
        using var player = new GamePlayer();
        player.ReachHome();
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(
            DISCONNETEC_TYPE.DISCONNETEC_TYPEBATTLE_END
        );

        player.Restart();
        player.WaitFor("すでに終了");
        player.Wait(0.3f);
        player.PressBack();
        player.WaitUntil(() => player.CanTap("Tap to Start"));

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
        player.Tap("いいえ");
        player.Look("start/title-menu");
        Assert.True(File.Exists(AssetBundleResourcesUtil.LocalDicPath));

        player.Tap("Clear Cache");
        player.Look("start/cache-question");
        player.Tap("はい");
        player.WaitFor("キャッシュクリアしました");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(AssetBundleResourcesUtil.LocalDicPath)!));
        player.Tap("閉じる");
        player.Tap("Close");

        player.Tap("Tap to Start");
        player.Tap("Download");
        player.WaitForPage<HomeTopContent>();
    }
}
