/*
 * Plays movies in two ways while the battle is paused. PlayScreenMovie uses a separate player
 * object and keeps its state in screenMoviePlay and movieEndcallBack until EndScreenMovie cleans
 * up. StartMovie runs as a routine that adds a picture to this object and passes its callback
 * along as an argument. Both can offer a replay, but they differ at the end: the first resumes the
 * battle and then calls back, the second leaves resuming to the callback if there is one.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Movies;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Director;

// Story movies over the paused battle.
public sealed partial class DirectionManager
{
    const string StoryMovie = "story_movie_final.movie";
    const float MovieLeadIn = 0.5f;

    /// <summary>
    /// The player in charge, or null; _PlayScreenMovie compares against it to notice that its own
    /// movie has been replaced.
    /// </summary>
    ScreenMoviePlay? screenMoviePlay;
    Action? movieEndcallBack;

    /// <summary>
    /// Built on first use and then kept; it is only switched on and off.
    /// </summary>
    SceneObject movieCamera => field ??= ScreenMovieTemplates.MovieCamera();

    /// <summary>Plays the story's one movie, whatever the name.</summary>
    public void PlayMovie(string name, Action? callBack)
    {
        // Shown again by EndScreenMovie, so the panel stays hidden through replays.
        MoviePlayUIEnable(false);
        PlayScreenMovie(StoryMovie, callBack);
    }

    /// <summary>Independent of the count of hides.</summary>
    public void MoviePlayUIEnable(bool enable) => UIPanelTransform.Active = enable;

    public void PlayScreenMovie(string name, Action? callBack)
    {
        // Only one player exists at a time. The callback of a movie that is cut off here is
        // replaced without being run.
        DestroyScreenMovie();
        movieEndcallBack = callBack;
        screenMoviePlay = new SceneObject("MoviePlayer").With(new ScreenMoviePlay());
        screenMoviePlay.SetMoviePath(name);
        screenMoviePlay.movieEndCallback = ScreenMovieEndCallback;
        Freeze();
        StartRoutine(_PlayScreenMovie(screenMoviePlay));
    }

    public void EndScreenMovie()
    {
        DestroyScreenMovie();
        MoviePlayUIEnable(true);
        movieCamera.Active = false;
        TimeScaleUtil.Resume();
        // Taken out and cleared before it runs, because the callback may start another movie,
        // whose own callback would otherwise be wiped.
        var callBack = movieEndcallBack;
        movieEndcallBack = null;
        callBack?.Invoke();
    }

    public void DestroyScreenMovie()
    {
        // Leaves the pause and the callback alone; ending those is up to EndScreenMovie.
        screenMoviePlay?.Owner.Destroy();
        screenMoviePlay = null;
    }

    /// <summary>Plays a movie behind a fade to black. A callback takes the resuming of the battle upon itself.</summary>
    public IEnumerator<Wait> StartMovie(string name, Action? callBack)
    {
        Freeze();
        BlackScreen(1, MovieLeadIn);
        yield return Wait.EndOfFrame;
        StartRoutine(_PlayMovie(name, callBack));
    }

    static void AskToSeeAgain(Action no, Action yes)
    {
        var dialogs = DialogManager.OfScene;
        dialogs.CreateDialog(
            GetMessageText(TextId.DIALOG_CONFIRM_TO_SEE_AGAIN),
            no,
            yes,
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );
        // Dismissed without an answer, the question would leave the battle paused.
        dialogs.SetCurrentDialogBackKeyAction(no);
    }

    IEnumerator<Wait> _PlayScreenMovie(ScreenMoviePlay movie)
    {
        yield return Wait.RealSeconds(MovieLeadIn);
        // During the lead-in the movie may have been destroyed or replaced, and its player must
        // then not start.
        if (movie != screenMoviePlay)
            yield break;
        movieCamera.Active = true;
        movie.Play();
    }

    void ScreenMovieEndCallback(string moviePath, bool isMovieSkip)
    {
        // A skipped movie ends without the question; one that played through asks first, and a
        // replay takes the same callback along.
        if (isMovieSkip)
            EndScreenMovie();
        else
            AskToSeeAgain(EndScreenMovie, () => PlayScreenMovie(moviePath, movieEndcallBack));
    }

    IEnumerator<Wait> _PlayMovie(string name, Action? callBack)
    {
        // Gives the fade to black time to finish before the picture covers the screen.
        yield return Wait.RealSeconds(MovieLeadIn);
        // Local to each run, so a replay does not start out cancelled by an earlier press.
        bool isCancelled = false;
        var picture = new Image { KeepsAspect = true }.Fill();
        Owner.Add(picture);
        picture.With(new PointerRelay { Pressed = _ => isCancelled = true });
        var movie = picture.With(new GameMoviePlayer { MoviePath = $"{name}.movie" });
        movie.Play();
        // An error counts as an end; otherwise a movie that cannot play would leave the battle
        // paused for good.
        yield return Wait.Until(() => isCancelled || movie.Status is MovieStatus.Ended or MovieStatus.Error);
        picture.Destroy();
        // Unlike a screen movie, this one asks even after a press has cut it short.
        AskToSeeAgain(() => StartRoutine(EndMovie(callBack)), () => StartRoutine(_PlayMovie(name, callBack)));
    }

    IEnumerator<Wait> EndMovie(Action? callBack)
    {
        BlackScreen(0, MovieLeadIn);
        // The battle goes on only once the black has faded. The wait is in real seconds, as the
        // pause still holds.
        yield return Wait.RealSeconds(MovieLeadIn);
        (callBack ?? TimeScaleUtil.Resume)();
    }
}
