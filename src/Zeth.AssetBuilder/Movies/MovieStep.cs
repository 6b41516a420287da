/*
 * Compiles a YAML movie script into a Movie and emits it as a data asset. Compile reads the
 * settings of the whole movie, then each shot goes through ReadShot, which hands actors to
 * ReadActor and captions to ReadCaption. Camera and actor tracks are all made by ReadTrack, and
 * Timed is the shared reader of time maps, for tracks and for cues alike. Paths to other resources
 * pass through Resource, so that the job records a reference to each.
 */
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Movies;

/// <summary>Compiles the script of a movie: its shots, their actors and their captions.</summary>
sealed class MovieStep() : AssetStep("movies", ".yaml")
{
    const float UsualFieldOfView = 40;
    const float UsualCaptionSize = 52;
    const float UsualCaptionHeight = 0.14f;

    static readonly Color parchment = Color.Hex(0xFFF4D6);

    /// <summary>
    /// Tracks are made in this order, whatever the order in the script. The kind beside each key
    /// also decides how ReadValue reads its values.
    /// </summary>
    static readonly (string Key, AnimatedValue Value)[] actorTracks =
    [
        ("at", AnimatedValue.Position),
        ("turn", AnimatedValue.Rotation),
        ("scale", AnimatedValue.Scale),
        ("color", AnimatedValue.Color),
        ("alpha", AnimatedValue.Alpha),
    ];

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        var size = source.Get("size", new Vector2(Screen.ShortSide, Screen.LongSide));
        // The check comes before the casts to int below, which cut fractions off: 720.9 becomes
        // 720.
        if (size is not { X: >= 1 and <= Movie.LongestSide, Y: >= 1 and <= Movie.LongestSide })
            throw source["size"].Fault($"A side has 1 to {Movie.LongestSide} pixels.");
        if (source["shots"].Items is not [_, ..] shots)
            throw source["shots"].Fault("A movie needs a shot.");

        // Only a place to hang anchors on.
        source.Find("parts");
        // Without a frame the path is empty and no reference is recorded.
        string frame = source.Find("frame") is { } picture ? Resource(job, picture) : "";
        var movie = new Movie((int)size.X, (int)size.Y, frame, [.. shots.Select(shot => ReadShot(job, shot))]);
        var delivery = source.Get("delivery", Delivery.Download);
        job.Emit(new(MoviePlayer.Folder + job.Name, AssetKinds.Data, delivery), MovieFile.Write(movie));
    }

    /// <summary>
    /// Records the reference at the path's own place in the script, so that a missing resource is
    /// reported there.
    /// </summary>
    static string Resource(Job job, YamlValue path)
    {
        job.Refer(path.Place, Reference.Resource(path.Text));
        return path.Text;
    }

    static MovieShot ReadShot(Job job, YamlValue shot)
    {
        float length = shot.Get<float>("length");
        if (length <= 0)
            throw shot["length"].Fault("A length is above 0.");
        // This ease shapes only the two camera tracks. An actor reads its own and falls back to
        // InOutSine, not to the shot's.
        var ease = shot.Get("ease", Ease.InOutSine);
        return new(
            length,
            shot.Get("fades", Vector2.Zero),
            shot.Get("sky", Color.Black),
            shot.Get("fieldOfView", UsualFieldOfView),
            ReadTrack(shot["eye"], AnimatedValue.Position, ease),
            ReadTrack(shot["focus"], AnimatedValue.Position, ease),
            [.. shot.ItemsOf("actors").SelectMany(item => item.Flattened).Select(actor => ReadActor(job, actor))],
            [.. shot.ItemsOf("captions").Select(caption => ReadCaption(caption, length))]
        );
    }

    static MovieActor ReadActor(Job job, YamlValue actor)
    {
        var ease = actor.Get("ease", Ease.InOutSine);
        // A key that the actor leaves out gives no track. The query runs only when it is spread
        // into the MovieActor below.
        var tracks =
            from track in actorTracks
            let keys = actor.Find(track.Key)
            where keys is not null
            select ReadTrack(keys, track.Value, ease);
        // A slash marks a cue as the path of a resource, which is then recorded as a reference.
        // Text without one is passed on as it stands.
        var cues = Timed(actor.Find("play"))
            .Select(cue => (cue.Time, cue.Value.Text.Contains('/') ? Resource(job, cue.Value) : cue.Value.Text));
        return new(
            Resource(job, actor["show"]),
            actor.Get("from", 0f),
            actor.Get("until", float.PositiveInfinity),
            actor.Get("size", Vector2.One),
            actor.Get("blend", BlendMode.Alpha),
            [.. tracks],
            [.. cues]
        );
    }

    /// <summary>
    /// The shot's length is the default end: in a shot of 4 seconds, a caption without times runs
    /// from 0 to 4.
    /// </summary>
    static MovieCaption ReadCaption(YamlValue caption, float shotLength) =>
        new(
            caption.Get<string>("text"),
            caption.Get("from", 0f),
            caption.Get("until", shotLength),
            caption.Get("size", UsualCaptionSize),
            caption.Get("height", UsualCaptionHeight),
            caption.Get("color", parchment)
        );

    /// <summary>A map from seconds to values, in order of time; or one value for the whole shot.</summary>
    static IEnumerable<(float Time, YamlValue Value)> Timed(YamlValue? source) =>
        source switch
        {
            null => [],
            { IsMap: true, Entries: [] } => throw source.Fault("Expected a value for at least one time."),
            { IsMap: true } => source
                .Entries.Select(key => (Time: key.Key.As<float>(), key.Value))
                .OrderBy(key => key.Time),
            _ => [(0, source)],
        };

    /// <summary>
    /// A single value becomes one keyframe at time 0. The same ease goes to each keyframe of the
    /// track.
    /// </summary>
    static Track ReadTrack(YamlValue source, AnimatedValue kind, Ease ease) =>
        new("", kind, Timed(source).Select(key => new Keyframe(key.Time, ReadValue(key.Value, kind), ease)));

    /// <summary>
    /// A lone number is short for a vector: a turn of 90 gives (0, 90, 0, 0), and a scale of 2
    /// gives 2 in all four parts. Other values need three numbers, and the fourth part is 0.
    /// </summary>
    static Vector4 ReadValue(YamlValue value, AnimatedValue kind) =>
        kind switch
        {
            AnimatedValue.Color => value.As<Color>().ToVector(),
            AnimatedValue.Rotation when value.IsScalar => new(0, value.As<float>(), 0, 0),
            AnimatedValue.Scale or AnimatedValue.Alpha when value.IsScalar => new(value.As<float>()),
            _ => value.As<Vector3>().AsVector4(),
        };
}
