using FieldKey = (Zeth.Game.Battle.World.Fog.HeightGrid, int, int, int, int, int, int, int, int, int, int);

namespace Zeth.Game.Battle.World.Fog;

/// <summary>
/// The cells that fields traced before could see, as runs, by the fields' keys: pawns walk the lanes that others walked
/// before them, so that a moving revealer mostly finds its sight traced already. Each key has one slot, and a newcomer
/// takes the slot from whatever held it. A disc notes two numbers a row, and one whose sight is broken into more runs
/// than a slot holds is traced afresh each time.
/// </summary>
sealed class SightCache
{
    const int Slots = 8192;

    /// <summary>The numbers that a slot holds: a first cell and a length for each run.</summary>
    const int Room = 128;

    readonly FieldKey?[] keys = new FieldKey?[Slots];
    readonly int[] counts = new int[Slots];
    readonly int[] runs = new int[Slots * Room];

    /// <summary>The runs of cells that the field sees, traced now unless they were kept; false if they do not fit.</summary>
    public bool TryRunsOf(in SightField field, out ReadOnlySpan<int> seen)
    {
        var key = field.Key;
        int slot = (int)((uint)key.GetHashCode() % Slots);
        var kept = runs.AsSpan(slot * Room, Room);
        if (keys[slot] != key)
        {
            int count = field.RevealInto(kept);
            keys[slot] = count < 0 ? null : key;
            counts[slot] = Math.Max(count, 0);
        }
        seen = kept[..counts[slot]];
        return keys[slot] is not null;
    }
}
