/*
 * Carries a skill movie from download to playback and shows the notices for failures.
 * StartDownload's success callback gives the file to the player one frame later, and OnReady then
 * starts playing. Error and timeout callbacks only set _errorState; MovieStateObserveCoroutine
 * polls it each frame, shows the matching notice and ends. _currentPlayerState decides what a tap
 * does, so each step that changes the playback also sets it together with the play button and the
 * tap zone.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Movies;
using static Zeth.Game.Media.Movies.MovieDownloader;

namespace Zeth.Game.Home.Characters.Detail;

// The steps of a download and of playing, and the notices of what went wrong.
public sealed partial class HomeTeamSetStatusSkillMoviePlayer
{
    /// <summary>
    /// Drops the previous skill's download and picture fetch, so that their late answers do not
    /// land on the skill prepared next.
    /// </summary>
    void Initialize()
    {
        parts.moviePlayer.Initialize();
        _downloader?.Dispose();
        _downloader = null;
        if (thumbnailFetch is not null)
            thumbnailFetch.Stop();
        thumbnailFetch = null;
    }

    /// <summary>
    /// The old coroutine is stopped before another starts, so two observers never compete for the
    /// same error state.
    /// </summary>
    void StopObserve(bool restart)
    {
        if (_stateObserveCoroutine is not null)
            _stateObserveCoroutine.Stop();
        _stateObserveCoroutine = restart ? StartRoutine(MovieStateObserveCoroutine()) : null;
    }

    void StartDownload(string fileName)
    {
        _downloader?.Dispose();
        _downloader = new MovieDownloader(OnDownloaded, DownloadError, OnTimeOut);
        // The folder has to exist before the download writes into it; UnloadFiles deletes it when
        // the component is destroyed.
        FileUtil.CreateDirectory(SkillMovieFolderPath);
        _downloader.StartDownload(
            EnvironmentData.skill_movie_url + fileName,
            Path.Combine(SkillMovieFolderPath, fileName)
        );
        parts.downloadWaitNotice.Text = "";
        parts.downloadWaitNotice.Active = true;
    }

    /// <summary>
    /// Runs only for a completed download. The state picks between first start, resume and replay,
    /// and a tap while Playing does nothing.
    /// </summary>
    void TapPlayOnDownloaded()
    {
        switch (_currentPlayerState)
        {
            case PlayerState.WaitInput:
                Play();
                // Play may just have raised the connecting overlay; the file is already here, so
                // it is lowered again at once.
                SetActiveDownloadWaitNotice(false);
                break;
            case PlayerState.Pausing:
                Resume();
                break;
            case PlayerState.OncePlayed:
                Replay();
                break;
        }
    }

    void Play()
    {
        parts.playButton.Active = parts.thumbnailNotFound.Active = false;
        // After the movie has run to its end once, _hideLoadingNotice is true and later starts
        // leave the overlay down.
        if (!_hideLoadingNotice)
            SetActiveDownloadWaitNotice(true);
        parts.onPlayingTapZone.Active = true;
        _currentPlayerState = PlayerState.Playing;
        // The player starts one frame later, after FirstFrameStart has swapped the still picture
        // for the movie image.
        StartRoutine(FirstFrameStart(parts.moviePlayer.Play));
    }

    void Resume()
    {
        parts.playButton.Active = false;
        parts.onPlayingTapZone.Active = true;
        _currentPlayerState = PlayerState.Playing;
        parts.moviePlayer.IsPaused = false;
    }

    /// <summary>
    /// Needs no FirstFrameStart, because the first play has already hidden the still picture and
    /// made the movie image visible.
    /// </summary>
    void Replay()
    {
        parts.playButton.Active = false;
        parts.onPlayingTapZone.Active = true;
        _currentPlayerState = PlayerState.Playing;
        parts.moviePlayer.Play();
    }

    /// <summary>
    /// Waits a frame, uncovers the movie image, lowers the notices and only then runs the callback.
    /// It serves both to hand over a downloaded file and to start playing.
    /// </summary>
    IEnumerator<Wait> FirstFrameStart(Action? waitAfterCallback)
    {
        yield return Wait.Frame;
        parts.thumbnailImage.Active = false;
        parts.movieImage.Alpha = 1;
        parts.downloadWaitNotice.Active = false;
        SetActiveDownloadWaitNotice(false);
        waitAfterCallback?.Invoke();
    }

    void SetThumnailAndShow(byte[] picture)
    {
        thumbnailFetch = null;
        // Bytes that cannot be decoded as a picture are treated like a failed fetch.
        if (Zeth.Engine.Assets.PictureFile.FromEncoded(picture, _movieFileName) is not { } texture)
        {
            KillThumnailNotFoundError();
            return;
        }
        parts.thumbnailImage.Sprite = new Sprite(texture);
        // KillThumnailNotFoundError tints this image black, so the tint must be reset for a real
        // picture.
        parts.thumbnailImage.Color = Color.White;
        parts.thumbnailImage.Active = true;
        parts.moviePlayer.SetThumbnail(texture);
        Show();
    }

    void KillThumnailNotFoundError()
    {
        thumbnailFetch = null;
        // A missing picture does not stop the movie: Show still brings up the area and play
        // button, with a text over a black image.
        Show();
        parts.thumbnailNotFound.Text = MasterDataAccessor.GetMessageText(TextId.DIALOG_NONE_DOWNLOADING_THUMBNAIL);
        parts.thumbnailNotFound.Active = true;
        parts.thumbnailImage.Color = Color.Black;
        parts.thumbnailImage.Active = true;
    }

    void OnDownloaded(string filePath)
    {
        parts.downloadWaitNotice.Active = false;
        StartRoutine(FirstFrameStart(() => parts.moviePlayer.SetMovieFile(filePath)));
    }

    /// <summary>
    /// Only records the failure; the observer changes the widgets on its next pass.
    /// </summary>
    void DownloadError(string error) => _errorState = MovieErrorState.FileNotFound;

    void OnTimeOut() => _errorState = MovieErrorState.TimeOut;

    // Already playing, starting again would only prepare the movie anew and be told it is ready again.
    void OnReady()
    {
        if (_downloader?.CurrentStatus == DownloadStatus.Completed && _currentPlayerState != PlayerState.Playing)
            Play();
    }

    /// <summary>
    /// Leaves the state at OncePlayed, so the next tap goes to Replay and not Play.
    /// </summary>
    void OnEnd()
    {
        parts.onPlayingTapZone.Active = false;
        parts.playButton.Active = true;
        _currentPlayerState = PlayerState.OncePlayed;
        _hideLoadingNotice = true;
    }

    void OnMoviePlayError() { }

    IEnumerator<Wait> MovieStateObserveCoroutine()
    {
        while (true)
        {
            switch (_errorState)
            {
                case MovieErrorState.TimeOut:
                    // Reset before the notice is shown, so an observer started later does not
                    // report the same failure again.
                    _errorState = MovieErrorState.Stable;
                    KillTimeOutError();
                    yield break;
                case MovieErrorState.FileNotFound:
                    _errorState = MovieErrorState.Stable;
                    KillFileNotFoundError();
                    yield break;
            }
            yield return Wait.Frame;
        }
    }

    void ShowNoticeText(string text)
    {
        parts.downloadWaitNotice.Text = text;
        parts.downloadWaitNotice.Active = true;
    }

    /// <summary>
    /// Unlike a missing file, a timeout leaves the picture, the play button and the player state as
    /// they are.
    /// </summary>
    void KillTimeOutError()
    {
        ShowNoticeText(MasterDataAccessor.GetMessageText(TextId.DIALOG_DELAY_DOWNLOADING_SKILL_MOVIE));
        SetActiveDownloadWaitNotice(false);
        // The observer itself makes this call and ends right after it, so the reference is dropped
        // without a Stop.
        _stateObserveCoroutine = null;
    }

    void KillFileNotFoundError()
    {
        parts.thumbnailNotFound.Active = false;
        _hideLoadingNotice = false;
        parts.onPlayingTapZone.Active = parts.thumbnailImage.Active = false;
        parts.movieImage.Alpha = 0;
        // Back to the starting state with the picture, movie and play button hidden, which leaves
        // only the notice to see.
        _currentPlayerState = PlayerState.WaitInput;
        ShowNoticeText(MasterDataAccessor.GetMessageText(TextId.DIALOG_NONE_DOWNLOADING_SKILL_MOVIE));
        parts.playButton.Active = false;
        parts.moviePlayer.Initialize();
        _stateObserveCoroutine = null;
        SetActiveDownloadWaitNotice(false);
    }

    static void UnloadFiles() => FileUtil.DeleteDirectory(SkillMovieFolderPath);
}
