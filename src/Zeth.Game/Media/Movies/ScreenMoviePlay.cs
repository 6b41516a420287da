using Zeth.Game.Core.Loading;

namespace Zeth.Game.Media.Movies;

/// <summary>A story movie over the whole screen. It shows once the scene's movie camera is on.</summary>
public sealed class ScreenMoviePlay : Component
{
    SceneObject? movieScreen;
    MoviePlayer moviePlayer = null!;

    public bool isPlay { get; private set; }

    /// <summary>Takes the movie's path, and whether it was skipped.</summary>
    public Action<string, bool>? movieEndCallback { get; set; }

    public void SetMoviePath(string path) => moviePlayer.MoviePath = path;

    public void Play()
    {
        ResourcesUtil.UnLoad();
        moviePlayer.Play();
        isPlay = true;
    }

    public void MovieEnd(bool skipped)
    {
        isPlay = false;
        moviePlayer.Stop();
        movieEndCallback?.Invoke(moviePlayer.MoviePath, skipped);
    }

    /// <summary>Pauses, and asks whether to skip the movie.</summary>
    public void PointerUp(PointerEvent pointer)
    {
        if (!isPlay)
            return;
        moviePlayer.IsPaused = true;
        MediaHooks.AskToSkipMovie?.Invoke(Resume, () => MovieEnd(skipped: true));

        void Resume() => moviePlayer.IsPaused = false;
    }

    protected override void OnCreate()
    {
        moviePlayer = ResourcesUtil.Load<Template>(ScreenMovieTemplates.QuadPath)!.Instantiate<MoviePlayer>();
        moviePlayer.Owner.Position += Vector3.Up * ScreenMovieTemplates.Height;
        var touches = ResourcesUtil
            .Load<Template>(ScreenMovieTemplates.ScreenPath)!
            .Instantiate<PointerRelay>(Scenes.Find("Canvas"));
        (movieScreen, touches.Pressed) = (touches.Owner, PointerUp);
    }

    protected override void OnFrame()
    {
        if (isPlay && moviePlayer.Status == MovieStatus.Ended)
            MovieEnd(skipped: false);
        // Otherwise the battle would stay paused for ever behind a movie that cannot be read.
        else if (isPlay && moviePlayer.Status == MovieStatus.Error)
            MovieEnd(skipped: true);
    }

    protected override void OnDestroy()
    {
        moviePlayer.Owner.Destroy();
        movieScreen?.Destroy();
    }
}
