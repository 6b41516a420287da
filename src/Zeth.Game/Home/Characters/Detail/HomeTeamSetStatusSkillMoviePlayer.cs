/*
 * Prepares the movie and still picture of one skill and answers the player's taps. PreparePlay
 * clears the previous skill, starts the error observer and then both fetches, while OnFrame keeps
 * polling the download. The picture's arrival or failure calls Show, and the movie starts once it
 * is downloaded and the player reports ready. TapPlay and TapScreenOnPlaying switch between
 * playing and pausing through _currentPlayerState. Hide stops the playback and the observer, and
 * OnDestroy also deletes the movie folder.
 */
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Movies;
using static Zeth.Game.Media.Movies.MovieDownloader;

namespace Zeth.Game.Home.Characters.Detail;

/// <summary>Fetches a skill's movie and still picture on demand, and plays, pauses and replays it on the skills tab.</summary>
public sealed partial class HomeTeamSetStatusSkillMoviePlayer(HomeTeamSetStatusSkillMoviePlayer.Parts parts) : Component
{
    public const string MovieFileExtension = ".clip";
    public const string ImageFileExtension = ".jpg";
    const float ThumbnailTimeOut = 5;

    MovieDownloader? _downloader;
    Routine? _stateObserveCoroutine;
    Routine? thumbnailFetch;
    /// <summary>
    /// The hash with the movie extension. It names the local file and is also passed along when the
    /// still picture is decoded.
    /// </summary>
    string _movieFileName = "";
    /// <summary>
    /// True after a movie has played to its end; PreparePlay and a missing file set it back to
    /// false.
    /// </summary>
    bool _hideLoadingNotice;
    /// <summary>
    /// Set by the download callbacks and by PreparePlay, and returned to Stable by the observer
    /// that handles it.
    /// </summary>
    MovieErrorState _errorState;

    public PlayerState _currentPlayerState { get; private set; }
    public bool IsSkillTab { get; set; }

    public MovieDownloader? Downloader => _downloader;

    public enum PlayerState
    {
        WaitInput = 0,
        Playing = 1,
        Pausing = 2,
        OncePlayed = 3,
    }

    public enum MovieErrorState
    {
        Stable = 0,
        FileNotFound = 1,
        TimeOut = 2,
    }

    /// <summary>The pieces of the movie area, as the page's template lays them out.</summary>
    public sealed record Parts(
        Widget holder,
        Label downloadWaitNotice,
        Label thumbnailNotFound,
        Widget movieBgMask,
        Button playButton,
        Button onPlayingTapZone,
        Image thumbnailImage,
        Image movieImage,
        UIMoviePlayer moviePlayer
    );

    /// <summary>The folder that holds the movie of the skill shown, and nothing else.</summary>
    public static string SkillMovieFolderPath => Path.Combine(FileUtil.ZethResoucesPath, "s");

    protected override void OnCreate()
    {
        parts.moviePlayer.OnReady += OnReady;
        parts.moviePlayer.OnEnd += OnEnd;
        parts.moviePlayer.OnError += OnMoviePlayError;
    }

    /// <summary>
    /// Can be called again for each skill. The old work is dropped first, then the widgets return
    /// to their hidden start, and only then do new fetches begin.
    /// </summary>
    public void PreparePlay(int characterId, int skillId)
    {
        Initialize();
        // Started before the name check, because the error set there is shown only by a running
        // observer.
        StopObserve(restart: true);
        parts.moviePlayer.Initialize();
        _hideLoadingNotice = false;
        parts.onPlayingTapZone.Active = parts.thumbnailImage.Active = false;
        parts.downloadWaitNotice.Active = parts.thumbnailNotFound.Active = false;
        parts.movieImage.Alpha = 0;
        _currentPlayerState = PlayerState.WaitInput;

        string? hash = MasterDataAccessor.GetCharacterSkillSets().GetMovieHash(characterId, skillId);
        // A null or empty hash, or one such as a/b, starts no download and goes through the same
        // notice as a missing file.
        if (!IsPlainName(hash))
        {
            _errorState = MovieErrorState.FileNotFound;
            return;
        }
        _movieFileName = hash + MovieFileExtension;
        StartDownload(_movieFileName);
        // Hidden while the picture loads; both outcomes of the fetch call Show, which brings it
        // back on the skills tab.
        parts.playButton.Active = false;
        // A later skill's fetch replaces this one, so a slow answer cannot show the wrong picture.
        thumbnailFetch = StartRoutine(
            CoroutineUtil.ConnectWww(
                EnvironmentData.skill_movie_url + hash + ImageFileExtension,
                ThumbnailTimeOut,
                SetThumnailAndShow,
                KillThumnailNotFoundError
            )
        );
    }

    /// <summary>Only a plain file name may become part of a local path; anything else counts as no movie.</summary>
    public static bool IsPlainName(string? hash) =>
        !string.IsNullOrEmpty(hash)
        && hash.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
        && hash.Length <= 128;

    public void Show()
    {
        // A fetch can finish after the player has left the tab, and the movie area must then stay
        // hidden.
        if (!IsSkillTab)
            return;
        parts.holder.Active = parts.playButton.Active = parts.movieBgMask.Active = true;
    }

    /// <summary>Also lowers the connecting overlay, which a failed download would otherwise leave up.</summary>
    public void Hide()
    {
        // With the observer stopped, a late download error raises no notice over another tab. The
        // downloader itself is kept.
        StopObserve(restart: false);
        parts.moviePlayer.Initialize();
        parts.holder.Active = parts.playButton.Active = parts.movieBgMask.Active = false;
        SetActiveDownloadWaitNotice(false);
    }

    /// <summary>
    /// While the movie is loading, a tap only raises the connecting overlay; with no downloader, or
    /// in a status not listed, it does nothing.
    /// </summary>
    public void TapPlay()
    {
        switch (_downloader?.CurrentStatus)
        {
            case DownloadStatus.Loading:
                SetActiveDownloadWaitNotice(true);
                break;
            case DownloadStatus.Completed:
                TapPlayOnDownloaded();
                break;
        }
    }

    /// <summary>
    /// The tap zone pauses and gives way to the play button, whose next tap finds Pausing and
    /// resumes.
    /// </summary>
    public void TapScreenOnPlaying()
    {
        if (_currentPlayerState != PlayerState.Playing)
            return;
        _currentPlayerState = PlayerState.Pausing;
        parts.moviePlayer.IsPaused = true;
        parts.playButton.Active = true;
        parts.onPlayingTapZone.Active = false;
    }

    /// <summary>
    /// The overlay belongs to the whole screen and not to this component, so whoever raises it must
    /// also lower it.
    /// </summary>
    public static void SetActiveDownloadWaitNotice(bool isActive) => AppServerHooks.Screens?.SetConnecting(isActive);

    protected override void OnFrame() => _downloader?.ObserveDownloadStatus();

    /// <summary>
    /// The player and the downloader are shut down before the folder is deleted, so neither is
    /// still working with a file in it.
    /// </summary>
    protected override void OnDestroy()
    {
        parts.moviePlayer.Deinit();
        _downloader?.Dispose();
        _downloader = null;
        UnloadFiles();
    }
}
