/*
 * Builds a figure's tree of bones from YAML and answers questions about it. The constructor adds
 * each bone under a parent that is already known, along with its mirrored twin if asked for.
 * MatrixOf then climbs from a bone to the root for a given pose, while ToNode descends from a bone
 * to export the rest placements.
 */
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures;

/// <summary>The named joints of a figure, all below <see cref="Root"/>.</summary>
sealed class Skeleton
{
    /// <summary>The game lifts, shakes and scales this node, so clips leave it alone.</summary>
    public const string Root = "Root";

    readonly OrderedDictionary<string, (string? Parent, Placement AtRest)> bones = new()
    {
        [Root] = (null, Placement.None),
    };

    public Skeleton(IEnumerable<KeyValuePair<string, YamlValue>> sources)
    {
        foreach (var (name, source) in sources)
        {
            // The parent must come earlier in the sources, which also rules out cycles, so the
            // recursion in MatrixOf and ToNode ends.
            string parent = source.Find("on") is { } on ? Named(on) : Root;
            var rest = Placement.Read(source);
            Add(source, name, parent, rest);
            if (source.Get("mirror", false))
            {
                // Mirroring across x = 0 keeps turns about x and reverses those about y and z.
                // HandR on ArmR becomes HandL on ArmL if ArmL exists, otherwise it stays on ArmR.
                var (at, turn) = (rest.At * new Vector3(-1, 1, 1), rest.Turn * new Vector3(1, -1, -1));
                Add(source, LeftOf(name), Opposite(parent), new(at, turn, rest.Scale));
            }
        }
    }

    public string Named(YamlValue name) => Named(name.Text, name);

    public string Named(string name, YamlValue source) =>
        bones.ContainsKey(name) ? name : throw source.Fault($"There is no bone \"{name}\".");

    /// <summary>ArmL for ArmR; a bone without a twin is its own opposite.</summary>
    public string Opposite(string bone) => bones.ContainsKey(LeftOf(bone)) ? LeftOf(bone) : bone;

    /// <summary>From a bone's space to the figure's.</summary>
    public Matrix4x4 MatrixOf(string bone, Pose pose)
    {
        var (parent, rest) = bones[bone];
        // Vectors are rows here, so the bone's own matrix comes first and its parent's after it.
        return rest.MovedBy(pose.MoveOf(bone)) * (parent is null ? Matrix4x4.Identity : MatrixOf(parent, pose));
    }

    public ModelNode ToNode(string bone = Root) =>
        bones[bone].AtRest.ToNode(bone) with
        {
            Children = [.. bones.Where(child => child.Value.Parent == bone).Select(child => ToNode(child.Key))],
        };

    static string LeftOf(string bone) => bone.EndsWith('R') ? bone[..^1] + "L" : bone;

    void Add(YamlValue source, string name, string parent, Placement rest)
    {
        if (!bones.TryAdd(name, (parent, rest)))
            throw source.Fault($"There are two bones \"{name}\". The name of a mirrored bone ends in R.");
        // The count includes the root.
        if (bones.Count > Mesh.MostParts)
            throw source.Fault($"A figure has at most {Mesh.MostParts} bones.");
    }
}
