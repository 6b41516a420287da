namespace Zeth.Game.Media.Movies;

/// <summary>Plays a movie on the image that it is attached to, and reports changes of status from <see cref="Play"/> on.</summary>
public sealed class UIMoviePlayer : GameMoviePlayer
{
    MovieStatus preStatus;
    bool activated;

    public event Action? OnReady;
    public event Action? OnError;
    public event Action? OnEnd;

    Image imageTarget => (Image)Owner;

    public void Initialize()
    {
        Stop();
        (preStatus, activated) = (MovieStatus.Stopped, false);
    }

    /// <summary>Also lets go of the still picture.</summary>
    public void Deinit()
    {
        Initialize();
        imageTarget.Sprite = null;
    }

    public void SetMovieFile(string filePath)
    {
        SetFile(filePath);
        Prepare();
    }

    public void SetThumbnail(Texture texture) => imageTarget.Sprite = new(texture);

    public override void Play()
    {
        activated = true;
        base.Play();
    }

    public void ObservePlayerStatus()
    {
        if (Status == preStatus)
            return;
        // Noted first, because a listener may well start or stop the player.
        preStatus = Status;
        var listeners = Status switch
        {
            MovieStatus.Ready => OnReady,
            MovieStatus.Ended => OnEnd,
            MovieStatus.Error => OnError,
            _ => null,
        };
        listeners?.Invoke();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (activated)
            ObservePlayerStatus();
    }
}
