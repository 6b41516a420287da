namespace Zeth.AssetBuilder.Figures;

/// <summary>How far the bones of a figure are moved from rest, in the terms of a clip's tracks.</summary>
sealed class Pose() : Dictionary<(string Bone, AnimatedValue Value), Vector3>
{
    public static Pose Of(AnimationClip clip, float time)
    {
        var pose = new Pose();
        foreach (var track in clip.Tracks)
            pose[(track.Node, track.Value)] = track.At(time).AsVector3();
        return pose;
    }

    public Vector3 ValueOf(string bone, AnimatedValue value) =>
        this.GetValueOrDefault((bone, value), value == AnimatedValue.Scale ? Vector3.One : Vector3.Zero);

    public Placement MoveOf(string bone) =>
        new(
            ValueOf(bone, AnimatedValue.Position),
            ValueOf(bone, AnimatedValue.Rotation),
            ValueOf(bone, AnimatedValue.Scale)
        );

    /// <summary>This pose with another's values in place of its own, or added to them.</summary>
    public Pose With(Pose other, bool adds = false)
    {
        var both = new Pose();
        foreach (var (key, value) in this)
            both[key] = value;
        foreach (var (key, value) in other)
        {
            var own = ValueOf(key.Bone, key.Value);
            both[key] =
                !adds ? value
                : key.Value == AnimatedValue.Scale ? own * value
                : own + value;
        }
        return both;
    }
}
