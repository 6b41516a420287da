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

    protected override void OnCreate()
    {
        moviePlayer = ResourcesUtil.Load<Template>(ScreenMovieTemplates.QuadPath)!.Instantiate<MoviePlayer>();
        moviePlayer.Owner.Position += Vector3.Up * ScreenMovieTemplates.Height;
        movieScreen = ResourcesUtil.Load<Template>(ScreenMovieTemplates.ScreenPath)!.Instantiate(Scenes.Find("Canvas"));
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
