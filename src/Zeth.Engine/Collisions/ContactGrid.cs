using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Zeth.Engine.Collisions;

/// <summary>
/// The active colliders by the square cells of the ground that their bounds cover, one grid for each layer, so that
/// the contact search looks only at colliders near a listener and on a layer that it meets. A collider is filed again
/// only when its cells or its layer change; its bounds are read afresh in every step.
/// </summary>
static class ContactGrid
{
    /// <summary>In world units: about the size of a volume that listens, so that a query visits few cells.</summary>
    const float CellSize = 12;

    /// <summary>Cells repeat every so many along each axis; far colliders that share a bucket are told apart by bounds.</summary>
    const int Side = 32;

    const int Unfiled = -1;

    /// <summary>A collider's bounds in four lanes, the last one zero, so that a test is a handful of instructions.</summary>
    struct Entry
    {
        public Vector128<float> Least;
        public Vector128<float> Most;
        public Collider Collider;

        /// <summary>The last query that met this entry, so that one met in several cells is found once.</summary>
        public int LastQuery;

        public readonly bool Overlaps(in Entry other) =>
            Vector128.LessThanOrEqualAll(
                Vector128.MaxNative(Least, other.Least),
                Vector128.MinNative(Most, other.Most)
            );
    }

    /// <summary>The slots of the colliders filed under one layer, by bucket.</summary>
    sealed class Layer
    {
        public readonly int[] Counts = new int[Side * Side];
        public readonly int[]?[] Slots = new int[]?[Side * Side];
        public int Filed;
    }

    /// <summary>By slot; a collider keeps its slot while it is filed.</summary>
    static Entry[] entries = new Entry[64];
    static readonly Stack<int> freeSlots = [];
    static int usedSlots;
    static readonly Layer?[] layers = new Layer?[32];

    /// <summary>One bit for each layer that has a collider filed.</summary>
    static int filedLayers;
    static int lastQuery;

    static ContactGrid() =>
        Statics.ResetWith(() =>
        {
            foreach (var collider in Physics.Colliders)
                collider.FiledLayer = Unfiled;
            Array.Clear(entries);
            freeSlots.Clear();
            Array.Clear(layers);
            (usedSlots, filedLayers, lastQuery) = (0, 0, 0);
        });

    /// <summary>Takes the collider's present bounds, and files it anew if its cells or its layer have changed.</summary>
    public static void Refile(Collider collider)
    {
        var cells = CellsOf(collider);
        int layer = collider.Owner.Layer;
        if (collider.FiledLayer != layer || collider.FiledCells != cells)
        {
            Remove(collider);
            File(collider, layer, cells);
        }
        ref var entry = ref entries[collider.Slot];
        entry.Least = Lanes(collider.Least);
        entry.Most = Lanes(collider.Most);
    }

    public static void Remove(Collider collider)
    {
        if (collider.FiledLayer == Unfiled)
            return;
        var layer = layers[collider.FiledLayer]!;
        foreach (int bucket in new Buckets(collider.FiledCells))
        {
            var slots = layer.Slots[bucket]!;
            int last = --layer.Counts[bucket];
            slots[Array.IndexOf(slots, collider.Slot, 0, last + 1)] = slots[last];
        }
        if (--layer.Filed == 0)
            filedLayers &= ~(1 << collider.FiledLayer);
        entries[collider.Slot] = default;
        freeSlots.Push(collider.Slot);
        collider.FiledLayer = Unfiled;
    }

    /// <summary>
    /// Adds to <paramref name="found"/>, in order of activation, the colliders whose bounds overlap those of
    /// <paramref name="own"/> and that can meet it. Every active collider must have been refiled in this step.
    /// </summary>
    public static void Near(Collider own, List<Neighbour> found)
    {
        int query = ++lastQuery;
        int start = found.Count;
        ref var ownEntry = ref entries[own.Slot];
        var cells = own.FiledCells;
        for (int meeting = filedLayers & Physics.LayersMeeting(own.Owner.Layer); meeting != 0; meeting &= meeting - 1)
        {
            var layer = layers[BitOperations.TrailingZeroCount(meeting)]!;
            foreach (int bucket in new Buckets(cells))
            {
                int count = layer.Counts[bucket];
                if (count == 0)
                    continue;
                foreach (int slot in layer.Slots[bucket].AsSpan(0, count))
                {
                    ref var entry = ref entries[slot];
                    if (entry.LastQuery == query)
                        continue;
                    entry.LastQuery = query;
                    if (entry.Overlaps(ownEntry) && CanMeet(own, entry.Collider))
                        Insert(found, start, new(entry.Collider));
                }
            }
        }
    }

    /// <summary>Only a trigger reports contacts, and never with a collider of its own object.</summary>
    public static bool CanMeet(Collider a, Collider b) => (a.IsTrigger || b.IsTrigger) && a.Owner != b.Owner;

    static void File(Collider collider, int layerIndex, CellSpan cells)
    {
        int slot = freeSlots.Count > 0 ? freeSlots.Pop() : usedSlots++;
        if (slot == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        entries[slot] = new() { Collider = collider, LastQuery = lastQuery };
        var layer = layers[layerIndex] ??= new();
        foreach (int bucket in new Buckets(cells))
        {
            ref var slots = ref layer.Slots[bucket];
            int count = layer.Counts[bucket]++;
            if (slots is null || count == slots.Length)
                Array.Resize(ref slots, Math.Max(4, count * 2));
            slots[count] = slot;
        }
        layer.Filed++;
        filedLayers |= 1 << layerIndex;
        (collider.Slot, collider.FiledLayer, collider.FiledCells) = (slot, layerIndex, cells);
    }

    /// <summary>Keeps the colliders found since <paramref name="start"/> in order of activation, which is by serial.</summary>
    static void Insert(List<Neighbour> found, int start, Neighbour neighbour)
    {
        found.Add(neighbour);
        var span = CollectionsMarshal.AsSpan(found);
        int place = span.Length - 1;
        for (; place > start && span[place - 1].Serial > neighbour.Serial; place--)
            span[place] = span[place - 1];
        span[place] = neighbour;
    }

    static Vector128<float> Lanes(Vector3 corner) => new Vector4(corner, 0).AsVector128();

    static CellSpan CellsOf(Collider collider) =>
        new(Cell(collider.Least.X), Cell(collider.Least.Z), Cell(collider.Most.X), Cell(collider.Most.Z));

    /// <summary>Saturates far out; the inverted bounds of an empty shape give an empty span.</summary>
    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>A collider found near another, held in a struct so that lists of them are written without type checks.</summary>
    public readonly struct Neighbour(Collider collider)
    {
        public readonly Collider Collider = collider;
        public readonly int Serial = collider.Serial;
    }

    /// <summary>The cells from one corner to the other, both included.</summary>
    public readonly record struct CellSpan(int LeastX, int LeastZ, int MostX, int MostZ);

    /// <summary>The buckets of a span's cells, each once even when the span is wider than the grid.</summary>
    struct Buckets(CellSpan cells)
    {
        readonly int columns = Count(cells.LeastX, cells.MostX);
        readonly int rows = Count(cells.LeastX, cells.MostX) == 0 ? 0 : Count(cells.LeastZ, cells.MostZ);
        int column;
        int row = -1;

        public readonly Buckets GetEnumerator() => this;

        public readonly int Current => (cells.LeastX + column & Side - 1) * Side + (cells.LeastZ + row & Side - 1);

        public bool MoveNext()
        {
            if (++row < rows)
                return true;
            row = 0;
            return rows > 0 && ++column < columns;
        }

        static int Count(int least, int most) => (int)Math.Clamp((long)most - least + 1, 0, Side);
    }
}
