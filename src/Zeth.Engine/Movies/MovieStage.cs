/*
 * Stages a movie in its own place in the world and films it into Picture. Show finds the shot for
 * a time, rebuilds set and cast if that shot is new, aims the camera, and passes the time within
 * the shot to performers and overlay. Stages share a list of those standing, from which each new
 * one picks a free place; Strike must be called to give the place back.
 */
namespace Zeth.Engine.Movies;

/// <summary>The corner of the world in which a movie is played out and filmed.</summary>
sealed class MovieStage
{
    /// <summary>Further than any camera sees, from the scene and from other stages.</summary>
    const float Spacing = 1500;

    static readonly List<MovieStage> standing = [];

    readonly Movie movie;
    readonly Func<string, object?> load;
    readonly SceneObject root;
    readonly SceneObject set;
    readonly Camera camera;
    readonly MovieOverlay overlay;
    MovieShot? shot;
    Performer[] cast = [];

    static MovieStage() => Statics.ResetWith(standing.Clear);

    public MovieStage(Movie movie, Func<string, object?> load)
    {
        (this.movie, this.load) = (movie, load);
        Picture = new(movie.Width, movie.Height);
        root = new SceneObject("Movie") { Position = FreePlace(), SurvivesSceneLoads = true };
        set = new SceneObject("Set", root);
        camera = new SceneObject("Camera", root).With(new Camera { Target = Picture, DrawLayers = [2, 3, 4] });
        overlay = new(root, Picture, movie.Frame == "" ? null : load(movie.Frame) as Texture);
        standing.Add(this);
    }

    public RenderTarget Picture { get; }

    /// <summary>When off, nothing is filmed and everyone holds still until the next <see cref="Show"/>.</summary>
    public bool IsRolling
    {
        get => camera.Enabled;
        // Speeds go to 0 when switched on as well; the next Show sets them running again.
        set
        {
            camera.Enabled = overlay.Camera.Enabled = value;
            foreach (var performer in cast)
                performer.SetSpeed(0);
        }
    }

    /// <param name="speed">How fast clips and effects run from here; 0 holds them.</param>
    public void Show(float time, float speed)
    {
        int index = 0;
        // Turns movie time into shot time. With shots of 4, 3 and 5 seconds, time 5 is second 1 of
        // the second shot, and 4 is already its start. The last shot keeps the rest, so 12 stays
        // at its end. At least one shot is required.
        while (index < movie.Shots.Length - 1 && time >= movie.Shots[index].Length)
            time -= movie.Shots[index++].Length;
        var next = movie.Shots[index];
        if (!ReferenceEquals(next, shot))
            CutTo(next);

        camera.Owner.LocalPosition = next.Eye.At(time).AsVector3();
        // The focus is given in the stage's space, and the camera must be moved before it is
        // turned towards it.
        camera.Owner.LookAt(root.ToWorld(next.Focus.At(time).AsVector3()));
        foreach (var performer in cast)
            performer.Show(time, speed);
        overlay.Show(next, time);
    }

    public void Strike()
    {
        standing.Remove(this);
        root.DestroyNow();
    }

    static Vector3 FreePlace()
    {
        // Tries 1500, 3000 and so on along x, so a gap left by a struck stage is used again.
        var place = Vector3.Right * Spacing;
        while (standing.Exists(stage => stage.root.Position == place))
            place.X += Spacing;
        return place;
    }

    void CutTo(MovieShot next)
    {
        shot = next;
        // Ends only because DestroyNow takes the child out of the set at once.
        while (set.Children is [.., var last])
            last.DestroyNow();
        (camera.Background, camera.FieldOfView) = (next.Sky, next.FieldOfView);
        cast = Array.ConvertAll(next.Actors, actor => new Performer(actor, set, load));
    }
}
