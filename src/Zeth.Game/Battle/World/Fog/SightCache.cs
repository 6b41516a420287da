using FieldKey = (Zeth.Game.Battle.World.Fog.HeightGrid, int, int, int, int, int, int, int, int, int, int);

namespace Zeth.Game.Battle.World.Fog;

/// <summary>
/// The cells that fields traced before could see, as runs, by the fields' keys: pawns walk the lanes that others walked
/// before them, so that a moving revealer mostly finds its sight traced already. A key may sit in either of the two
/// slots of its set, and a newcomer takes the one that was used the longer ago, so that two places walked in turn that
/// share a set both stay. A disc notes two numbers a row, and one whose sight is broken into more runs than a slot
/// holds is traced afresh each time.
/// </summary>
/// <param name="sets">How many sets of slots: a battle's fields fill the default's without crowding out many.</param>
sealed class SightCache(int sets = SightCache.DefaultSets)
{
    /// <summary>
    /// Some 9 MB, for a picture's frame: a battle traces some twelve thousand fields, and nearly all stay.
    /// </summary>
    public const int DefaultSets = 8192;

    /// <summary>
    /// About 1 MB, for a participant that draws nothing, many of which share a machine's memory: it looks up some sixty
    /// fields a second, and those that it misses for want of room are traced again, at no cost to any frame's picture.
    /// </summary>
    public const int UnseenSets = 1024;
    const int Ways = 2;

    /// <summary>The numbers that a slot holds: a first cell and a length for each run.</summary>
    const int Room = 128;

    readonly FieldKey?[] keys = new FieldKey?[sets * Ways];
    readonly int[] counts = new int[sets * Ways];
    readonly int[] runs = new int[sets * Ways * Room];

    /// <summary>By set, the way that was used last.</summary>
    readonly byte[] lastUsed = new byte[sets];

    /// <summary>The runs of cells that the field sees, traced now unless they were kept; false if they do not fit.</summary>
    public bool TryRunsOf(in SightField field, out ReadOnlySpan<int> seen)
    {
        var key = field.Key;
        int set = (int)(SetOf(key) % (uint)sets);
        int slot = set * Ways;
        if (keys[slot] == key)
            lastUsed[set] = 0;
        else if (keys[slot + 1] == key)
            (slot, lastUsed[set]) = (slot + 1, 1);
        else
        {
            int way = 1 - lastUsed[set];
            (slot, lastUsed[set]) = (slot + way, (byte)way);
            int count = field.RevealInto(runs.AsSpan(slot * Room, Room));
            keys[slot] = count < 0 ? null : key;
            counts[slot] = Math.Max(count, 0);
        }
        seen = runs.AsSpan(slot * Room, counts[slot]);
        return keys[slot] is not null;
    }

    /// <summary>
    /// Mixes the numbers of a key by hand: the tuple's own hash asks a comparer for each of its eleven parts. The grid
    /// is told by its version, as a battle has only the one.
    /// </summary>
    static uint SetOf(in FieldKey key)
    {
        const ulong Mix = 0x9E3779B97F4A7C15;
        ulong hash = (ulong)key.Item2 * Mix;
        hash = (hash ^ (uint)key.Item3) * Mix;
        hash = (hash ^ (uint)key.Item4) * Mix;
        hash = (hash ^ (uint)key.Item5) * Mix;
        hash = (hash ^ (uint)key.Item6) * Mix;
        hash = (hash ^ (uint)key.Item7) * Mix;
        hash = (hash ^ (uint)key.Item8) * Mix;
        hash = (hash ^ (uint)key.Item9) * Mix;
        hash = (hash ^ (uint)key.Item10) * Mix;
        hash = (hash ^ (uint)key.Item11) * Mix;
        return (uint)(hash >> 32);
    }
}
