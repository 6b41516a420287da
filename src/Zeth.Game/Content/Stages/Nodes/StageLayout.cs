/*
 * Converts between bytes and a tree of scene objects, with two delegates mapping the node record
 * TNode to and from T_MapData. Reading goes through the bytes once: a node's header tells which
 * component records follow it and how many children come after those. Both directions take the
 * components in the array order of formats, so changing that order breaks existing files.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>Reads and writes stage files: the nodes of a tree in pre-order, each followed by its components.</summary>
sealed class StageLayout<TNode>(
    ComponentFormat[] formats,
    Func<TNode, T_MapData> fromRecord,
    Func<T_MapData, TNode> toRecord
)
    where TNode : struct, IFixedRecord<TNode>
{
    const byte Present = 1;

    /// <summary>Far beyond any real stage, and far short of what the stack bears.</summary>
    const int DeepestNesting = 64;

    /// <summary>
    /// Slots follow the enum's order among the known kinds, not its values. If only the three AI
    /// markers have no format, _has_StageItem moves from slot 12 to slot 9.
    /// </summary>
    readonly PresenceByte[] headerOrder =
    [
        PresenceByte._has_MapData,
        .. formats.Select(format => format.Presence).Order(),
    ];

    public SceneObject Load(string path, string name) =>
        Read(
            ResourcesUtil.Find<DataAsset>(path + name)?.Bytes
                ?? throw new FileNotFoundException($"There is no stage \"{path + name}\"."),
            name
        );

    public SceneObject Read(byte[] bytes, string name)
    {
        // The file's top node becomes a child of this root. If the walk ends early, the root still
        // returns with what was read so far.
        var root = new SceneObject(name);
        LoadRecursive(root, new ContentReader(bytes), depth: 0);
        return root;
    }

    public byte[] Write(SceneObject top)
    {
        // Inactive nodes are included because the child counts in the headers come from Children,
        // and the reader relies on those counts.
        var nodes = top.GetAllInChildren<SceneObject>(includeInactive: true);
        var writer = new ContentWriter(nodes.Sum(SizeOf));
        foreach (var node in nodes)
            addToTotalBytes(node, writer);
        return writer.Bytes;
    }

    /// <summary>Reads a node and all below it. False ends the whole walk.</summary>
    bool LoadRecursive(SceneObject parent, ContentReader reader, int depth)
    {
        // Running out exactly between nodes logs nothing, so empty input gives a bare root.
        if (reader.Remaining == 0)
            return false;
        if (reader.Remaining < StructUtil.getSize<TNode>())
            return Damaged(parent, $"its last {reader.Remaining} bytes are too few for a node");
        // The top node has depth 0, so depth 64 is still read and 65 is refused.
        if (depth > DeepestNesting)
            return Damaged(parent, $"it nests deeper than {DeepestNesting} levels");

        var node = fromRecord(reader.Read<TNode>());
        var go = node.body.Convert(parent);
        foreach (var format in formats)
        {
            if (node.header.presence[SlotOf(format.Presence)] == Present)
                format.Read(reader, go);
        }
        for (var i = 0; i < node.header._count_child; i++)
        {
            // Passing false up keeps the callers from reading siblings at a position that no
            // longer fits.
            if (!LoadRecursive(go, reader, depth + 1))
                return false;
        }
        return true;
    }

    void addToTotalBytes(SceneObject go, ContentWriter writer)
    {
        // LoadRecursive does not use _size; it finds its way by the presence bytes and the child
        // count.
        var header = new T_HeaderInfo { _count_child = go.Children.Count, _size = SizeOf(go) };
        header.presence[SlotOf(PresenceByte._has_MapData)] = Present;
        foreach (var format in FormatsOn(go))
            header.presence[SlotOf(format.Presence)] = Present;

        writer.AddByte(toRecord(new T_MapData { header = header, body = new(go) }));
        foreach (var format in FormatsOn(go))
            format.Write(writer, go);
    }

    IEnumerable<ComponentFormat> FormatsOn(SceneObject go) => formats.Where(format => format.IsOn(go));

    int SizeOf(SceneObject go) => StructUtil.getSize<TNode>() + FormatsOn(go).Sum(format => format.Size);

    int SlotOf(PresenceByte presence) => Array.IndexOf(headerOrder, presence);

    static bool Damaged(SceneObject parent, string reason)
    {
        Log.Error($"Damaged stage file {parent.Root.Name}: {reason}.");
        return false;
    }
}
