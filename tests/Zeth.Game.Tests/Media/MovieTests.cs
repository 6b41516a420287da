using System.Net;
using System.Net.Sockets;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Movies;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Media.Movies.MovieDownloader;

namespace Zeth.Game.Tests.Media;

public sealed class MovieTests : GameTest
{
    const string Story = "story_movie_final.movie";

    readonly List<string> heard = [];

    string MovieFilePath => Path.Combine(Host.DataFolder, "skill.clip");

    [Fact]
    public void The_opening_finds_all_its_actors_and_clips_and_leaves_nothing_behind()
    {
        var player = new Image().With(new GameMoviePlayer { MoviePath = GameMoviePlayer.Opening, Speed = 4 });
        player.Play();
        StepUntil(() => player.Status == MovieStatus.Ended);
        Assert.Equal(player.Length / 4, Clock.RealTime, 0.2);

        player.Owner.DestroyNow();
        Assert.Empty(Scenes.Roots);
    }

    [Theory]
    [InlineData(100, "ready end")]
    [InlineData(60, "error")]
    [InlineData(0, "error")]
    public void A_player_reports_each_status_once(int percentOfFile, string expected)
    {
        byte[] bytes = ResourcesUtil.LoadBytes(MoviePlayer.Folder + Story)!;
        File.WriteAllBytes(MovieFilePath, bytes[..(bytes.Length * percentOfFile / 100)]);
        var player = new Image().With(new UIMoviePlayer());
        player.OnReady += () => heard.Add("ready");
        player.OnEnd += () => heard.Add("end");
        player.OnError += () => heard.Add("error");

        player.SetMovieFile(MovieFilePath);
        Step(5);
        Assert.Empty(heard);
        player.Play();
        StepSeconds(15);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_press_holds_a_story_movie_until_the_question_is_answered()
    {
        MasterDataAccessor.Init();
        _ = new Canvas();
        var movie = new SceneObject().With(new ScreenMoviePlay());
        movie.movieEndCallback = (path, skipped) => heard.Add($"{path} {skipped}");
        movie.SetMoviePath(Story);
        movie.Play();
        StepSeconds(1);

        InputQueue.PointerDown(new(20, 20));
        InputQueue.PointerUp(new(20, 20));
        StepSeconds(15);
        Assert.True(DialogManager.instance.HasDialog && movie.isPlay);

        DialogManager.instance.BackKeyAction();
        StepSeconds(15);
        Assert.Equal([$"{Story} False"], heard);
    }

    [Theory]
    [InlineData("200 OK", DownloadStatus.Completed, "loaded abc")]
    [InlineData("404 Not Found", DownloadStatus.Error, "error")]
    [InlineData(null, DownloadStatus.TimeOut, "time-out")]
    public void A_download_has_exactly_one_outcome(string? answer, DownloadStatus status, string outcome)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var downloader = new MovieDownloader(
            path => heard.Add("loaded " + File.ReadAllText(path)),
            _ => heard.Add("error"),
            () => heard.Add("time-out")
        );
        downloader.StartDownload($"http://{server.LocalEndpoint}/skill.clip", MovieFilePath);
        using var connection = server.AcceptSocket();
        connection.Receive(new byte[1024]);
        if (answer is not null)
            connection.Send(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}\r\nContent-Length: 3\r\n\r\nabc"));

        // Only observed time counts, so a silent server is timed out without the wait.
        for (int frame = 0; frame < 400; frame++)
        {
            if (answer is not null || frame == 0)
                Step();
            downloader.ObserveDownloadStatus();
        }
        Assert.Equal((status, outcome), (downloader.CurrentStatus, Assert.Single(heard)));

        downloader.Dispose();
        Assert.False(File.Exists(MovieFilePath));
    }
}
