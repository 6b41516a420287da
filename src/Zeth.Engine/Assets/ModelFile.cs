/*
 * Stores a model as its distinct meshes, its node tree, its clips and the name of the clip to
 * play, and reads it back as a template. The meshes come first because surfaces refer to them by
 * index, so they must exist before the tree is read. Materials are written in place through
 * MaterialFile, whose textures load while the tree is read. Each Write overload has a reading
 * partner that must take the same fields in the same order.
 */
namespace Zeth.Engine.Assets;

/// <summary>The file of a model, which loads as a <see cref="Template"/>. A mesh used by many nodes is stored once.</summary>
public static class ModelFile
{
    public static byte[] Write(Model model) =>
        BinaryLists.ToBytes(writer =>
        {
            // Distinct and the later IndexOf use the same equality, so every surface finds its
            // mesh here. Two nodes that share the first mesh both store index 0.
            List<Mesh> meshes = [.. MeshesOf(model.Root).Distinct()];
            writer.WriteList(meshes, mesh => Write(writer, mesh));
            Write(writer, model.Root, meshes);
            writer.WriteList(model.Clips, clip => Write(writer, clip));
            writer.Write(model.AutoPlay ?? "");
        });

    internal static Template Read(AssetFile file) =>
        file.Parse(reader =>
        {
            var meshes = reader.ReadList(() =>
                new Mesh(reader.ReadValues<MeshVertex>(), reader.ReadValues<int>(), PieceEnds(reader.ReadValues<int>()))
            );
            // The root is a constructor argument and so is read before the clips and AutoPlay, as
            // Write stored them. An empty name turns back into null.
            return new Model(ReadNode(reader, meshes, file))
            {
                Clips = reader.ReadList(() => ReadClip(reader)),
                AutoPlay = reader.ReadString() is { Length: > 0 } name ? name : null,
            }.ToTemplate(file.Name);
        });

    /// <summary>
    /// Lists the children's meshes before the node's own; OfType drops the null of a node without a
    /// surface.
    /// </summary>
    static IEnumerable<Mesh> MeshesOf(ModelNode node) =>
        node.Children.SelectMany(MeshesOf).Append(node.Surface?.Mesh).OfType<Mesh>();

    static void Write(BinaryWriter writer, Mesh mesh)
    {
        writer.WriteValues(mesh.Vertices);
        writer.WriteValues(mesh.Indices);
        var ends = new int[mesh.Pieces.Length];
        for (int i = 0; i < ends.Length; i++)
            ends[i] = mesh.Pieces[i].EndIndex;
        writer.WriteValues<int>(ends);
    }

    /// <summary>
    /// A mesh stored with no piece ends hands its constructor null instead of an empty array.
    /// </summary>
    static int[]? PieceEnds(int[] ends) => ends.Length == 0 ? null : ends;

    static void Write(BinaryWriter writer, ModelNode node, List<Mesh> meshes)
    {
        writer.Write(node.Name);
        writer.WriteValue(node.Position);
        writer.WriteValue(node.EulerAngles);
        writer.WriteValue(node.Scale);
        writer.Write(node.Active);
        // This flag tells ReadNode whether the surface's fields follow or the list of children
        // comes next.
        writer.Write(node.Surface is not null);
        if (node.Surface is { } surface)
        {
            writer.Write(meshes.IndexOf(surface.Mesh));
            MaterialFile.Write(writer, surface.Material);
            writer.WriteList(surface.Parts, writer.Write);
            writer.Write(surface.ShadowRadius);
            writer.Write(surface.ShowsWhenHidden);
        }
        // Children come last and recursively, each with its whole subtree. A root with two leaves
        // is stored as root, 2, leaf, 0, leaf, 0.
        writer.WriteList(node.Children, child => Write(writer, child, meshes));
    }

    static ModelNode ReadNode(BinaryReader reader, Mesh[] meshes, AssetFile file) =>
        new(reader.ReadString())
        {
            Position = reader.ReadValue<Vector3>(),
            EulerAngles = reader.ReadValue<Vector3>(),
            Scale = reader.ReadValue<Vector3>(),
            Active = reader.ReadBoolean(),
            Surface = reader.ReadBoolean() ? ReadSurface(reader, meshes, file) : null,
            Children = reader.ReadList(() => ReadNode(reader, meshes, file)),
        };

    /// <summary>
    /// ElementAt throws an ArgumentException for an index outside the list, which Parse reports as
    /// damage; a plain array index would throw a type that Parse does not catch.
    /// </summary>
    static ModelSurface ReadSurface(BinaryReader reader, Mesh[] meshes, AssetFile file) =>
        new(meshes.ElementAt(reader.ReadInt32()), MaterialFile.Read(reader, file))
        {
            Parts = reader.ReadList(reader.ReadString),
            ShadowRadius = reader.ReadSingle(),
            ShowsWhenHidden = reader.ReadBoolean(),
        };

    static void Write(BinaryWriter writer, AnimationClip clip)
    {
        writer.Write(clip.Name);
        writer.Write(clip.Length);
        writer.Write(clip.Loops);
        // A length followed by the items is the layout that ReadList expects, so these loops match
        // ReadClip.
        writer.Write(clip.Tracks.Length);
        foreach (var track in clip.Tracks)
        {
            writer.Write(track.Node);
            writer.Write((byte)track.Value);
            writer.WriteValues(track.Keys);
        }
        writer.Write(clip.Events.Length);
        foreach (var moment in clip.Events)
        {
            writer.Write(moment.Time);
            writer.Write(moment.Name);
            writer.Write(moment.Argument);
        }
    }

    /// <summary>
    /// Keys were stored in the track's time order, so Track can take its path without sorting. A
    /// track without keys makes its constructor throw, and Parse then rejects the file.
    /// </summary>
    static AnimationClip ReadClip(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadSingle())
        {
            Loops = reader.ReadBoolean(),
            Tracks = reader.ReadList(() =>
                new Track(reader.ReadString(), (AnimatedValue)reader.ReadByte(), reader.ReadValues<Keyframe>())
            ),
            Events = reader.ReadList(() =>
                new ClipEvent(reader.ReadSingle(), reader.ReadString(), reader.ReadSingle())
            ),
        };
}
