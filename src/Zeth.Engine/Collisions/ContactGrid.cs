using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Zeth.Engine.Collisions;

/// <summary>
/// The active colliders by the square cells of the ground that their bounds cover, and for each the colliders whose
/// bounds overlap its own and that could meet it. A collider is filed again only when its cells change; its bounds,
/// layer and whether it is a trigger are read afresh in every step, and only one whose bounds or trigger flag changed
/// looks again for those it overlaps, so that the still ones, such as the volumes that listen, cost nothing.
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

    /// <summary>
    /// The first room for a collider's overlaps: most meet a handful, but a slot serves many colliders in turn, and a
    /// volume in a crowded lane meets some dozens, so that a slot's room is not grown while a battle runs.
    /// </summary>
    const int FirstMeetings = 64;

    /// <summary>The slots that a crowded battle fills at once; they have their room for overlaps from the start.</summary>
    const int UsualSlots = 256;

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
        public int Serial;
        public bool IsTrigger;

        /// <summary>The collider's world shape changed since the contacts of the last step were found.</summary>
        public bool HasMoved;

        /// <summary>The bounds or the trigger flag changed since the overlaps were last found, or it was just filed.</summary>
        public bool IsStale;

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

    /// <summary>
    /// For each bucket, the first node of its colliders that are not triggers, then that of its triggers, or
    /// <see cref="End"/>: a collider that is not a trigger meets only triggers, and passes over the others unread.
    /// </summary>
    static readonly int[] first = NewBuckets();

    /// <summary>The nodes of all buckets; those not in use are linked from <see cref="freeNode"/>.</summary>
    static Node[] nodes = new Node[FirstNodes];
    static int freeNode = End;
    static int usedNodes;
    static int lastQuery;

    /// <summary>
    /// By slot, the colliders that overlap it and could meet it if their layers do, as keys from
    /// <see cref="KeyOf"/>, in order of serial. A pair is held on both sides. The arrays stay with their slots.
    /// </summary>
    static long[]?[] meetings = NewMeetings();
    static int[] meetingCounts = new int[FirstSlots];

    /// <summary>The slots to look again for their overlaps; one that was removed since is skipped.</summary>
    static int[] stale = new int[FirstSlots];
    static int staleCount;

    /// <summary>The overlaps of one stale collider, sorted before they replace its last ones.</summary>
    static long[] fresh = new long[FirstMeetings * 8];

    static ContactGrid() =>
        Statics.ResetWith(() =>
        {
            foreach (var collider in Physics.Colliders)
                collider.IsFiled = false;
            Array.Clear(entries);
            Array.Clear(meetingCounts);
            Array.Fill(first, End);
            (freeSlotCount, usedSlots, freeNode, usedNodes, lastQuery, staleCount) = (0, 0, End, 0, 0, 0);
        });

    static long[]?[] NewMeetings()
    {
        var all = new long[]?[FirstSlots];
        for (int slot = 0; slot < UsualSlots; slot++)
            all[slot] = new long[FirstMeetings];
        return all;
    }

    /// <summary>Takes the collider's present bounds, and files it anew if its cells have changed.</summary>
    public static void Refile(Collider collider)
    {
        var cells = CellsOf(collider);
        bool isNew = !collider.IsFiled;
        if (isNew)
            File(collider, cells);
        ref var entry = ref entries[collider.Slot];
        if (!isNew && (collider.FiledCells != cells || collider.IsTrigger != entry.IsTrigger))
        {
            Unlink(collider.Slot, collider.FiledCells, entry.IsTrigger);
            Link(collider.Slot, cells, collider.IsTrigger);
            collider.FiledCells = cells;
        }
        collider.AreBoundsNew = false;
        var (least, most) = (Lanes(collider.Least), Lanes(collider.Most));
        bool isStale = isNew || least != entry.Least || most != entry.Most || collider.IsTrigger != entry.IsTrigger;
        entry.Least = least;
        entry.Most = most;
        entry.LayerBit = 1 << collider.Owner.Layer;
        entry.IsTrigger = collider.IsTrigger;
        TakeMove(collider, ref entry);
        if (isStale)
            MarkStale(ref entry, collider.Slot);
    }

    /// <summary>Moves the collider's note that it moved into its entry, where the contact search reads it beside the rest.</summary>
    static void TakeMove(Collider collider, ref Entry entry)
    {
        entry.HasMoved = collider.HasMoved;
        collider.HasMoved = false;
    }

    static void MarkStale(ref Entry entry, int slot)
    {
        if (entry.IsStale)
            return;
        entry.IsStale = true;
        if (staleCount == stale.Length)
            Array.Resize(ref stale, stale.Length * 2);
        stale[staleCount++] = slot;
    }

    /// <summary>Takes the layer and trigger flag of a filed collider whose bounds are as they were.</summary>
    public static void Retake(Collider collider)
    {
        ref var entry = ref entries[collider.Slot];
        entry.LayerBit = 1 << collider.Owner.Layer;
        TakeMove(collider, ref entry);
        if (collider.IsTrigger != entry.IsTrigger)
        {
            Unlink(collider.Slot, collider.FiledCells, entry.IsTrigger);
            Link(collider.Slot, collider.FiledCells, collider.IsTrigger);
            entry.IsTrigger = collider.IsTrigger;
            MarkStale(ref entry, collider.Slot);
        }
    }

    public static void Remove(Collider collider)
    {
        if (!collider.IsFiled)
            return;
        int slot = collider.Slot;
        Unlink(slot, collider.FiledCells, entries[slot].IsTrigger);
        long key = KeyOf(entries[slot].Serial, slot);
        var own = meetings[slot];
        for (int i = 0; i < meetingCounts[slot]; i++)
            Forget((int)own![i], key);
        meetingCounts[slot] = 0;
        entries[slot] = default;
        freeSlots[freeSlotCount++] = slot;
        collider.IsFiled = false;
        // Once nothing is filed, slots are handed out from the first again: a scene filed in the same order then takes
        // the same slots, and finds the room that their overlaps grew to the last time.
        if (freeSlotCount == usedSlots)
            (freeSlotCount, usedSlots) = (0, 0);
    }

    /// <summary>
    /// Brings the overlaps of every collider whose bounds or trigger flag changed up to date. Every active collider
    /// must have been refiled in this step.
    /// </summary>
    public static void Meet()
    {
        for (int i = 0; i < staleCount; i++)
        {
            int slot = stale[i];
            ref var entry = ref entries[slot];
            if (!entry.IsStale)
                continue;
            entry.IsStale = false;
            Meet(slot, ref entry);
        }
        staleCount = 0;
    }

    /// <summary>Whether the collider's world shape changed since the last step, as it was when it was last taken.</summary>
    public static bool HasMoved(Collider collider) => entries[collider.Slot].HasMoved;

    /// <summary>
    /// The colliders whose bounds overlap those of <paramref name="own"/> and that can meet it, in order of activation.
    /// The overlaps must have been brought up to date in this step, and must not change while they are read.
    /// </summary>
    public static NearColliders Near(Collider own) =>
        // Only a trigger reports contacts, never with a collider of its own object: the overlaps hold no others.
        new(meetings[own.Slot], meetingCounts[own.Slot], Physics.LayersMeeting(own.Owner.Layer));

    /// <summary>Finds what a collider overlaps now through its cells, and tells those it began or ceased to overlap.</summary>
    static void Meet(int slot, ref Entry own)
    {
        int query = ++lastQuery;
        own.LastQuery = query;
        int count = 0;
        var all = nodes;
        foreach (int bucket in new Buckets(own.Collider.FiledCells))
        {
            // A trigger reads both chains of the bucket, any other collider the triggers' alone.
            for (int chain = Chain(bucket, !own.IsTrigger); chain <= Chain(bucket, isTrigger: true); chain++)
            {
                for (int node = first[chain]; node != End; node = all[node].Next)
                {
                    int other = all[node].Slot;
                    ref var entry = ref entries[other];
                    if (entry.LastQuery == query)
                        continue;
                    entry.LastQuery = query;
                    if ((own.IsTrigger || entry.IsTrigger) && entry.Owner != own.Owner && entry.Overlaps(own))
                    {
                        if (count == fresh.Length)
                            Array.Resize(ref fresh, fresh.Length * 2);
                        fresh[count++] = KeyOf(entry.Serial, other);
                    }
                }
            }
        }
        var found = fresh.AsSpan(0, count);
        found.Sort();

        // Both are in order of key, so one pass tells the pairs that began from those that ended.
        long key = KeyOf(own.Serial, slot);
        var last = (meetings[slot] ?? []).AsSpan(0, meetingCounts[slot]);
        var (was, now) = (0, 0);
        while (was < last.Length || now < found.Length)
        {
            if (now == found.Length || (was < last.Length && last[was] < found[now]))
                Forget((int)last[was++], key);
            else if (was == last.Length || found[now] < last[was])
                Hold((int)found[now++], key);
            else
                (was, now) = (was + 1, now + 1);
        }
        Replace(slot, found);
    }

    static void Replace(int slot, ReadOnlySpan<long> keys)
    {
        ref var held = ref meetings[slot];
        if (held is null || held.Length < keys.Length)
            held = new long[
                Math.Max(FirstMeetings, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)keys.Length))
            ];
        keys.CopyTo(held);
        meetingCounts[slot] = keys.Length;
    }

    /// <summary>Adds a key to a slot's overlaps, in its place.</summary>
    static void Hold(int slot, long key)
    {
        ref var held = ref meetings[slot];
        int count = meetingCounts[slot];
        held ??= new long[FirstMeetings];
        if (count == held.Length)
            Array.Resize(ref held, held.Length * 2);
        int place = ~held.AsSpan(0, count).BinarySearch(key);
        Debug.Assert(place >= 0, "A pair is held once.");
        held.AsSpan(place, count - place).CopyTo(held.AsSpan(place + 1));
        held[place] = key;
        meetingCounts[slot] = count + 1;
    }

    static void Forget(int slot, long key)
    {
        var held = meetings[slot]!;
        int count = meetingCounts[slot];
        int place = held.AsSpan(0, count).BinarySearch(key);
        Debug.Assert(place >= 0, "A pair is held on both sides.");
        held.AsSpan(place + 1, count - place - 1).CopyTo(held.AsSpan(place));
        meetingCounts[slot] = count - 1;
    }

    /// <summary>Orders by serial, which is the order of activation, and leads back to the slot.</summary>
    static long KeyOf(int serial, int slot) => (long)serial << 32 | (uint)slot;

    static void File(Collider collider, CellSpan cells)
    {
        int slot = freeSlotCount > 0 ? freeSlots[--freeSlotCount] : usedSlots++;
        if (slot == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            Array.Resize(ref freeSlots, entries.Length);
            Array.Resize(ref meetings, entries.Length);
            Array.Resize(ref meetingCounts, entries.Length);
        }
        entries[slot] = new()
        {
            Collider = collider,
            Owner = collider.Owner,
            Serial = collider.Serial,
            LastQuery = lastQuery,
            IsTrigger = collider.IsTrigger,
        };
        Link(slot, cells, collider.IsTrigger);
        (collider.Slot, collider.IsFiled, collider.FiledCells) = (slot, true, cells);
    }

    /// <summary>Files a slot under the buckets of its cells, in the chains of its kind.</summary>
    static void Link(int slot, CellSpan cells, bool isTrigger)
    {
        foreach (int bucket in new Buckets(cells))
        {
            ref int head = ref first[Chain(bucket, isTrigger)];
            int node = TakeNode();
            nodes[node] = new() { Slot = slot, Next = head };
            head = node;
        }
    }

    static void Unlink(int slot, CellSpan cells, bool isTrigger)
    {
        foreach (int bucket in new Buckets(cells))
        {
            ref int link = ref first[Chain(bucket, isTrigger)];
            while (nodes[link].Slot != slot)
                link = ref nodes[link].Next;
            int node = link;
            link = nodes[node].Next;
            (nodes[node].Next, freeNode) = (freeNode, node);
        }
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

    static int Chain(int bucket, bool isTrigger) => 2 * bucket + (isTrigger ? 1 : 0);

    static int[] NewBuckets()
    {
        var buckets = new int[2 * Side * Side];
        Array.Fill(buckets, End);
        return buckets;
    }

    static Vector128<float> Lanes(Vector3 corner) => new Vector4(corner, 0).AsVector128();

    static CellSpan CellsOf(Collider collider) =>
        new(Cell(collider.Least.X), Cell(collider.Least.Z), Cell(collider.Most.X), Cell(collider.Most.Z));

    /// <summary>Saturates far out; the inverted bounds of an empty shape give an empty span.</summary>
    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>Reads a collider's overlaps in place, passing over those on layers that its own does not meet.</summary>
    public ref struct NearColliders(long[]? keys, int count, int meeting)
    {
        int next = -1;

        public readonly NearColliders GetEnumerator() => this;

        public readonly Neighbour Current
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get
            {
                ref readonly var entry = ref entries[(int)keys![next]];
                return new(entry.Collider, entry.Serial, entry.HasMoved);
            }
        }

        // Called for every pair near a listening volume in every step.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            while (++next < count)
            {
                if ((entries[(int)keys![next]].LayerBit & meeting) != 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A collider near another one, with what the contact search reads of it before it needs the shape.</summary>
    public readonly record struct Neighbour(Collider Collider, int Serial, bool HasMoved);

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
