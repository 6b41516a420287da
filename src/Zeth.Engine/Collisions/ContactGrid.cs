using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Zeth.Engine.Collisions;

/// <summary>
/// The active colliders by the square cells of the ground that their bounds cover, so that the contact search looks
/// only at colliders near a listener. A collider is filed again only when its cells change; its bounds, layer and
/// whether it is a trigger are read afresh in every step.
/// </summary>
static class ContactGrid
{
    /// <summary>In world units: about the size of a volume that listens, so that a query visits few cells.</summary>
    const float CellSize = 12;

    /// <summary>Cells repeat every so many along each axis; far colliders that share a bucket are told apart by bounds.</summary>
    const int Side = 32;

    /// <summary>Enough for the colliders of a crowded battle, so that the arrays are not grown while it runs.</summary>
    const int FirstSlots = 1024;

    /// <summary>A collider is filed under a few cells on average; a node holds one filing.</summary>
    const int FirstNodes = FirstSlots * 4;

    const int End = -1;

    /// <summary>
    /// A collider's bounds in four lanes, the last one zero, so that a test is a handful of instructions, with what
    /// decides whether two colliders can meet, copied here so that a query does not reach into the collider.
    /// </summary>
    struct Entry
    {
        public Vector128<float> Least;
        public Vector128<float> Most;
        public Collider Collider;
        public SceneObject Owner;

        /// <summary>The last query that met this entry, so that one met in several cells is found once.</summary>
        public int LastQuery;

        /// <summary>One bit, for the layer of the collider's object.</summary>
        public int LayerBit;
        public bool IsTrigger;

        public readonly bool Overlaps(in Entry other) =>
            Vector128.LessThanOrEqualAll(
                Vector128.MaxNative(Least, other.Least),
                Vector128.MinNative(Most, other.Most)
            );
    }

    /// <summary>One filing of a slot under a bucket, linked to the next filing under the same bucket.</summary>
    struct Node
    {
        public int Slot;
        public int Next;
    }

    /// <summary>By slot; a collider keeps its slot while it is filed.</summary>
    static Entry[] entries = new Entry[FirstSlots];
    static int[] freeSlots = new int[FirstSlots];
    static int freeSlotCount;
    static int usedSlots;

    /// <summary>For each bucket, its first node, or <see cref="End"/>.</summary>
    static readonly int[] first = NewBuckets();

    /// <summary>The nodes of all buckets; those not in use are linked from <see cref="freeNode"/>.</summary>
    static Node[] nodes = new Node[FirstNodes];
    static int freeNode = End;
    static int usedNodes;
    static int lastQuery;

    static ContactGrid() =>
        Statics.ResetWith(() =>
        {
            foreach (var collider in Physics.Colliders)
                collider.IsFiled = false;
            Array.Clear(entries);
            Array.Fill(first, End);
            (freeSlotCount, usedSlots, freeNode, usedNodes, lastQuery) = (0, 0, End, 0, 0);
        });

    /// <summary>Takes the collider's present bounds, and files it anew if its cells have changed.</summary>
    public static void Refile(Collider collider)
    {
        var cells = CellsOf(collider);
        if (!collider.IsFiled || collider.FiledCells != cells)
        {
            Remove(collider);
            File(collider, cells);
        }
        ref var entry = ref entries[collider.Slot];
        entry.Least = Lanes(collider.Least);
        entry.Most = Lanes(collider.Most);
        entry.LayerBit = 1 << collider.Owner.Layer;
        entry.IsTrigger = collider.IsTrigger;
    }

    public static void Remove(Collider collider)
    {
        if (!collider.IsFiled)
            return;
        foreach (int bucket in new Buckets(collider.FiledCells))
        {
            ref int link = ref first[bucket];
            while (nodes[link].Slot != collider.Slot)
                link = ref nodes[link].Next;
            int node = link;
            link = nodes[node].Next;
            (nodes[node].Next, freeNode) = (freeNode, node);
        }
        entries[collider.Slot] = default;
        freeSlots[freeSlotCount++] = collider.Slot;
        collider.IsFiled = false;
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
        var (owner, ownIsTrigger) = (ownEntry.Owner, ownEntry.IsTrigger);
        int meeting = Physics.LayersMeeting(owner.Layer);
        var all = nodes;
        foreach (int bucket in new Buckets(own.FiledCells))
        {
            for (int node = first[bucket]; node != End; node = all[node].Next)
            {
                ref var entry = ref entries[all[node].Slot];
                if (entry.LastQuery == query)
                    continue;
                entry.LastQuery = query;
                // Only a trigger reports contacts, and never with a collider of its own object.
                if (
                    (entry.LayerBit & meeting) != 0
                    && (ownIsTrigger || entry.IsTrigger)
                    && entry.Owner != owner
                    && entry.Overlaps(ownEntry)
                )
                    Insert(found, start, new(entry.Collider));
            }
        }
    }

    static void File(Collider collider, CellSpan cells)
    {
        int slot = freeSlotCount > 0 ? freeSlots[--freeSlotCount] : usedSlots++;
        if (slot == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            Array.Resize(ref freeSlots, entries.Length);
        }
        entries[slot] = new()
        {
            Collider = collider,
            Owner = collider.Owner,
            LastQuery = lastQuery,
        };
        foreach (int bucket in new Buckets(cells))
        {
            int node = TakeNode();
            nodes[node] = new() { Slot = slot, Next = first[bucket] };
            first[bucket] = node;
        }
        (collider.Slot, collider.IsFiled, collider.FiledCells) = (slot, true, cells);
    }

    static int TakeNode()
    {
        if (freeNode != End)
        {
            int node = freeNode;
            freeNode = nodes[node].Next;
            return node;
        }
        if (usedNodes == nodes.Length)
            Array.Resize(ref nodes, nodes.Length * 2);
        return usedNodes++;
    }

    static int[] NewBuckets()
    {
        var buckets = new int[Side * Side];
        Array.Fill(buckets, End);
        return buckets;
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
