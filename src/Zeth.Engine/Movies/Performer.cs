/*
 * Puts one actor of a shot on stage and drives it by the shot's time. The constructor loads a
 * figure, effect or picture beneath an inactive mark and fetches the clips its cues need. Show
 * then applies the tracks to the mark and its materials, decides whether it is visible, sets the
 * speed and starts the cues that are due. MovieStage makes new performers at each cut, so the cue
 * position starts afresh.
 */
namespace Zeth.Engine.Movies;

/// <summary>An actor of the running shot, with the objects that show it.</summary>
sealed class Performer
{
    const float BlendSeconds = 0.12f;

    readonly MovieActor actor;
    readonly SceneObject mark;
    readonly List<MeshRenderer> meshes;
    readonly ClipPlayer? clips;
    readonly ParticlePlayer? effect;
    int nextCue;

    public Performer(MovieActor actor, SceneObject set, Func<string, object?> load)
    {
        this.actor = actor;
        mark = new SceneObject(actor.Resource, set) { Active = false };
        var body = load(actor.Resource) switch
        {
            Template template => template.Instantiate(mark),
            Texture picture => Cutout(picture),
            _ => null,
        };
        // The mark is still inactive here, so inactive objects must be included for the tracks to
        // reach their materials.
        meshes = mark.GetAllInChildren<MeshRenderer>(includeInactive: true);
        (clips, effect) = (body?.Get<ClipPlayer>(), body?.Get<ParticlePlayer>());
        clips?.RunsWhilePaused = true;
        effect?.RunsWhilePaused = true;
        foreach (var (_, name) in actor.Cues)
        {
            // A cue that names no clip of the figure is loaded as a path and added under that same
            // name, by which CrossFade later asks for it.
            if (clips is not null && clips[name] is null && ClipPlayer.ClipOf(load(name) as Template) is { } clip)
                clips.Add(clip, name);
        }
    }

    public void Show(float time, float speed)
    {
        foreach (var track in actor.Tracks)
            Apply(track.Value, track.At(time));
        // From 2 until 5, a picture is gone at 5, while an effect stays active to play its ending.
        mark.Active = time >= actor.From && (time < actor.Until || effect is not null);
        SetSpeed(speed);

        if (time >= actor.Until)
            effect?.Fire(ParticlePlayer.EndingTrigger);
        // Cues must be in order of time, as the loop stops at the first that is not due. After a
        // jump, the overdue ones start in turn. The first has nothing to blend from, so it takes 0
        // seconds.
        for (; mark.Active && nextCue < actor.Cues.Length && actor.Cues[nextCue].Time <= time; nextCue++)
            clips?.CrossFade(actor.Cues[nextCue].Clip, nextCue == 0 ? 0 : BlendSeconds);
    }

    public void SetSpeed(float speed)
    {
        clips?.Speed = speed;
        effect?.Speed = speed;
    }

    SceneObject Cutout(Texture picture)
    {
        // The square has sides of 1, so the scale is the picture's size; a scale track acts on the
        // mark and multiplies it.
        var cutout = new SceneObject(picture.Name, mark) { LocalScale = new(actor.Size, 1) };
        var material = new Material
        {
            Texture = picture,
            Blend = actor.Blend,
            IsLit = false,
            IsTwoSided = true,
        };
        cutout.With(new MeshRenderer(Mesh.Square, material));
        return cutout;
    }

    void Apply(AnimatedValue kind, Vector4 value)
    {
        switch (kind)
        {
            case AnimatedValue.Position:
                mark.LocalPosition = value.AsVector3();
                break;
            case AnimatedValue.Rotation:
                mark.LocalEulerAngles = value.AsVector3();
                break;
            case AnimatedValue.Scale:
                mark.LocalScale = value.AsVector3();
                break;
            case AnimatedValue.Color:
                foreach (var mesh in meshes)
                    mesh.Material.Tint = Color.FromVector(value);
                break;
            case AnimatedValue.Alpha:
                foreach (var mesh in meshes)
                    mesh.Material.Alpha = value.X;
                break;
        }
    }
}
