/*
 * Turns YAML into poses and animation clips. ReadClip lays each key's pose over a common basis,
 * then regroups the complete poses into one track per moved bone and value. ReadPose follows named
 * poses back to their start and applies the overrides on the way out. Both look names up in the
 * poses and moves merged from the figure's layers at construction.
 */
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures.Reading;

/// <summary>Reads poses, and clips as rows of timed poses.</summary>
sealed class MotionReader(FigureSource figure, Skeleton skeleton)
{
    /// <summary>The pose that a key falls back on for the bones that it does not name.</summary>
    const string Stance = "stance";
    const string PoseKey = "pose";
    const string EaseKey = "ease";

    readonly OrderedDictionary<string, YamlValue> poses = figure.Merged("poses");
    readonly OrderedDictionary<string, YamlValue> moves = figure.Merged("moves");

    /// <param name="source">The clip's keys, or the name of a shared move.</param>
    public AnimationClip ReadClip(string name, YamlValue source)
    {
        if (source.IsScalar)
            source = moves.GetValueOrDefault(source.Text) ?? throw source.Fault($"There is no move \"{source.Text}\".");

        // The basis fills in what a key leaves out, so a bone that one key omits returns to the
        // basis there rather than holding its last value.
        var basis = source.Find("from") is { } from ? ReadPose(from) : ReadStance();
        // When set, a key's values change the basis instead of replacing it: 5 over a rotation of
        // 10 gives 15, and a scale of 1.5 over 2 gives 3.
        bool adds = source.Get("adds", false);
        var ease = source.Get(EaseKey, Ease.InOutSine);
        List<(float Time, Pose Pose, Ease Ease)> keys = [];
        foreach (var (time, key) in source["keys"].Entries)
        {
            // Equal times are refused as well. The last key's time then serves as the clip's
            // length.
            if (keys.Count > 0 && time.As<float>() <= keys[^1].Time)
                throw time.Fault("Keys go in order of time.");
            // A key may be just a pose's name, which has no settings to look in, so it takes the
            // clip's ease.
            keys.Add((time.As<float>(), basis.With(ReadPose(key), adds), key.IsMap ? key.Get(EaseKey, ease) : ease));
        }
        if (keys.Count == 0)
            throw source.Fault("A clip needs a key.");

        // A value moved in any key gets a keyframe at all of the key times. Where neither basis
        // nor key names it, ValueOf supplies rest: one for scale, zero otherwise.
        var tracks =
            from moved in keys.SelectMany(key => key.Pose.Keys).Distinct()
            select new Track(
                moved.Bone,
                moved.Value,
                keys.Select(key => new Keyframe(
                    key.Time,
                    key.Pose.ValueOf(moved.Bone, moved.Value).AsVector4(),
                    key.Ease
                ))
            );
        return new(name, keys[^1].Time) { Loops = source.Get("loop", false), Tracks = [.. tracks] };
    }

    /// <summary>
    /// Without a stance the pose is empty, which means rest for all bones.
    /// </summary>
    public Pose ReadStance() => poses.TryGetValue(Stance, out var stance) ? ReadPose(stance) : [];

    /// <param name="source">The name of a pose, or a map of bones that may start from a named pose.</param>
    public Pose ReadPose(YamlValue source) => ReadPose(source, depth: 0);

    Pose ReadPose(YamlValue source, int depth)
    {
        if (source.IsScalar)
        {
            var named =
                poses.GetValueOrDefault(source.Text) ?? throw source.Fault($"There is no pose \"{source.Text}\".");
            // Depth counts the names already followed. A chain longer than the number of poses
            // must repeat one, so with two poses that start from each other the fourth lookup
            // fails instead of recursing forever.
            return depth <= poses.Count
                ? ReadPose(named, depth + 1)
                : throw source.Fault("The pose starts from itself.");
        }

        var pose = source.Find(PoseKey) is { } start ? ReadPose(start, depth) : [];
        // The keys of a clip are read here too, so their ease is skipped along with the starting
        // pose; the rest name bones and overwrite what the start gave.
        foreach (var (key, value) in source.Entries.Where(entry => entry.Key.Text is not (PoseKey or EaseKey)))
            pose[ReadMoved(key)] = Placement.ReadSize(value);
        return pose;
    }

    (string, AnimatedValue) ReadMoved(YamlValue key) =>
        key.Text.Split('.') switch
        {
            [Skeleton.Root, ..] => throw key.Fault("The game moves the root; move a bone below it."),
            [var bone] => (skeleton.Named(bone, key), AnimatedValue.Rotation),
            [var bone, "at"] => (skeleton.Named(bone, key), AnimatedValue.Position),
            [var bone, "scale"] => (skeleton.Named(bone, key), AnimatedValue.Scale),
            _ => throw key.Fault("Expected Bone, Bone.at or Bone.scale."),
        };
}
