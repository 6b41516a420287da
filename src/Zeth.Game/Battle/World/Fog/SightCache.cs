namespace Zeth.Game.Battle.World.Fog;

/// <summary>
/// The cells that fields traced before could see, as runs, by the fields' keys: pawns walk the lanes that others walked
/// before them, so that a moving revealer mostly finds its sight traced already. Each key has one slot, and a newcomer
/// takes the slot from whatever held it; the room is taken once, while the battle loads or in its first update.
/// </summary>
sealed class SightCache
{
    const int Slots = 4096;

    /// <summary>Room for a field of a few metres, until the revealers of the battle ask for more.</summary>
    const int LeastRunNumbers = 256;

    readonly (HeightGrid, int, int, int, int, int, int, int, int, int, int)?[] keys = new (
        HeightGrid,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int
    )?[Slots];
    readonly int[] counts = new int[Slots];
    int[] runs = [];
    int room = LeastRunNumbers;

    /// <summary>Makes room for fields that note as many numbers, before the first is kept.</summary>
    public void Reserve(int runNumbers)
    {
        if (runs.Length == 0)
            room = Math.Max(room, runNumbers);
    }

    /// <summary>The runs of cells that the field sees, traced now unless they were kept; false if they do not fit.</summary>
    public bool TryRunsOf(in SightField field, out ReadOnlySpan<int> seen)
    {
        if (runs.Length == 0)
            runs = new int[Slots * room];
        var key = field.Key;
        int slot = (int)((uint)key.GetHashCode() % Slots);
        var kept = runs.AsSpan(slot * room, room);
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
