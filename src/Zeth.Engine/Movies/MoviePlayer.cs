namespace Zeth.Engine.Movies;

/// <summary>Plays a movie, in unscaled time, onto the image that it is attached to or the mesh beside it.</summary>
/// <param name="load">Gives the template, texture or data at a resource path.</param>
public class MoviePlayer(Func<string, object?> load) : Component
{
    /// <summary>The resource folder of the movies that <see cref="MoviePath"/> names.</summary>
    public const string Folder = "Movies/";

    Movie? movie;
    MovieStage? stage;
    string? file;
    bool isWanted;

    /// <summary>The name of a movie among the resources. Setting it forgets the file.</summary>
    public string MoviePath
    {
        get;
        set => (field, file) = (value, null);
    } = "";

    public MovieStatus Status { get; private set; }
    public bool IsPaused { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Seconds of the movie that have been played.</summary>
    public float Time { get; private set; }

    /// <summary>Known from <see cref="MovieStatus.Ready"/> on.</summary>
    public float Length { get; private set; }

    /// <summary>Takes the movie from a file on disk instead.</summary>
    public void SetFile(string path) => file = path;

    /// <summary>Stops, and reads the movie in the next frame.</summary>
    public void Prepare()
    {
        Stop();
        Status = MovieStatus.Preparing;
    }

    /// <summary>Starts from the beginning. The status is Ready for a frame before it is Playing.</summary>
    public virtual void Play()
    {
        if (Status != MovieStatus.Ready)
            Prepare();
        isWanted = true;
    }

    public void Stop()
    {
        if (stage is not null)
            Project(null);
        stage?.Strike();
        (stage, isWanted, IsPaused, Time, Status) = (null, false, false, 0, MovieStatus.Stopped);
    }

    protected override void OnFrame()
    {
        if (Status == MovieStatus.Preparing)
            Read();
        else if (Status == MovieStatus.Ready && stage is not null)
            Status = MovieStatus.Playing;

        if (Status == MovieStatus.Ready && isWanted)
            RaiseStage(movie!);
        else if (Status == MovieStatus.Playing)
            Advance();
    }

    protected override void OnEnable() => stage?.IsRolling = true;

    protected override void OnDisable() => stage?.IsRolling = false;

    protected override void OnDestroy() => Stop();

    void Read()
    {
        try
        {
            byte[]? bytes = file is null ? (load(Folder + MoviePath) as DataAsset)?.Bytes : File.ReadAllBytes(file);
            movie = MovieFile.Read(bytes ?? []);
            (Length, Status) = (movie.Length, MovieStatus.Ready);
        }
        catch (Exception exception) when (exception is InvalidDataException || AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"The movie {file ?? MoviePath} cannot be played: {exception.Message}");
            Status = MovieStatus.Error;
        }
    }

    void RaiseStage(Movie script)
    {
        stage = new(script, load);
        stage.Show(0, speed: 0);
        Project(stage.Picture);
    }

    void Advance()
    {
        float speed = IsPaused ? 0 : Speed;
        Time = MathF.Min(Time + Clock.UnscaledDelta * speed, Length);
        if (Time + Clock.Tolerance >= Length)
            (Status, speed) = (MovieStatus.Ended, 0);
        stage!.Show(Time, speed);
    }

    void Project(Texture? picture)
    {
        if (Owner is Image image)
            image.Sprite = picture is null ? null : new(picture);
        else if (Owner.Get<MeshRenderer>() is { } quad)
            (quad.Material.Texture, quad.Enabled) = (picture, picture is not null);
    }
}
