using System.Runtime.InteropServices;

namespace Zeth.Engine.Ui.Drawing;

/// <summary>A canvas as quads, back to front and already clipped. Draw them with neither culling nor depth writes.</summary>
public sealed class DrawList : IHasDeviceCopies
{
    object?[]? IHasDeviceCopies.DeviceCopies { get; set; }

    readonly List<UiVertex> vertices = [];
    readonly List<DrawBatch> batches = [];

    /// <summary>Four for each quad, in order around it: the triangles are 0-1-2 and 0-2-3.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Grows with each rebuild, so that a host can keep what it has uploaded.</summary>
    public int Version { get; private set; }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        Version++;
    }

    internal void Add(Texture texture, DrawStyle style, params ReadOnlySpan<UiVertex> corners)
    {
        if (batches.Count > 0 && batches[^1] is var last && last.Texture == texture && last.Style == style)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new(texture, style, vertices.Count / 4, 1));
        vertices.AddRange(corners);
    }
}
