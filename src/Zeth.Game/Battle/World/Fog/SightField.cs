using System.Runtime.InteropServices;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>A revealer measured in cells, and the ways in which it lights them. The grid's border is never lit.</summary>
readonly struct SightField
{
    const int Side = FOWSystem.TextureSize;
    const byte Lit = byte.MaxValue;

    readonly HeightGrid heights;
    readonly int eyeHeight;
    readonly int centreX;
    readonly int centreZ;
    readonly int innerSquared;
    readonly int outerSquared;
    readonly (int Start, int End) columns;
    readonly (int Start, int End) rows;

    public SightField(FOWSystem.Revealer revealer, Vector3 origin, float worldToTex, HeightGrid heights)
    {
        var position = revealer.pos - origin;
        (this.heights, eyeHeight) = (heights, (int)revealer.height);
        (centreX, centreZ) = (Math.Clamp(Cell(position.X), 0, Side - 1), Math.Clamp(Cell(position.Z), 0, Side - 1));
        (innerSquared, outerSquared) = (Squared(revealer.inner), Squared(revealer.outer));
        (columns, rows) = (Around(position.X), Around(position.Z));

        int Cell(float metres) => Scalar.RoundToInt(metres * worldToTex);
        int Squared(float metres) => Scalar.RoundToInt(metres * metres * worldToTex * worldToTex);
        (int, int) Around(float middle) =>
            (Math.Max(Cell(middle - revealer.outer), 1), Math.Min(Cell(middle + revealer.outer), Side - 1));
    }

    /// <summary>All that decides which cells the field sees; two fields with equal keys see the same cells.</summary>
    public (HeightGrid, int, int, int, int, int, int, int, int, int, int) Key =>
        (
            heights,
            heights.Version,
            eyeHeight,
            centreX,
            centreZ,
            innerSquared,
            outerSquared,
            columns.Start,
            columns.End,
            rows.Start,
            rows.End
        );

    /// <summary>The most numbers that <see cref="RevealIntoCache"/> notes for a field of this outer radius.</summary>
    public static int MostRunNumbers(float outer, float worldToTex)
    {
        int side = (int)MathF.Ceiling(2 * outer * worldToTex) + 2;
        return side * (side + 1);
    }

    /// <summary>Lights the runs that <see cref="RevealIntoCache"/> noted.</summary>
    public static void RevealUsingCache(List<int> runs, byte[] sight) =>
        RevealUsingCache(CollectionsMarshal.AsSpan(runs), sight);

    public static void RevealUsingCache(ReadOnlySpan<int> noted, byte[] sight)
    {
        for (int i = 0; i + 1 < noted.Length; i += 2)
            sight.AsSpan(noted[i], noted[i + 1]).Fill(Lit);
    }

    public void RevealUsingRadius(byte[] sight, bool wholeBox)
    {
        for (int z = rows.Start; z < rows.End; z++)
        {
            for (int x = columns.Start; x < columns.End; x++)
            {
                if (wholeBox || DistanceSquared(x, z) < outerSquared)
                    sight[z * Side + x] = Lit;
            }
        }
    }

    public void RevealUsingLOS(byte[] sight)
    {
        for (int z = rows.Start; z < rows.End; z++)
        {
            for (int x = columns.Start; x < columns.End; x++)
            {
                // Units go in groups, so most cells are lit already and need no line traced.
                if (sight[z * Side + x] != Lit && Sees(x, z))
                    sight[z * Side + x] = Lit;
            }
        }
    }

    /// <summary>
    /// Notes the cells that the field sees as runs along its rows, each as its first cell and its length: a disc is a
    /// few dozen runs where it is some hundreds of cells, and a run is lit in one fill.
    /// </summary>
    public void RevealIntoCache(List<int> runs)
    {
        // At most a run in every other cell of each row, taken at once rather than by doubling as the runs come.
        int most = Math.Max(0, (rows.End - rows.Start) * (columns.End - columns.Start + 1));
        CollectionsMarshal.SetCount(runs, most);
        CollectionsMarshal.SetCount(runs, RevealInto(CollectionsMarshal.AsSpan(runs)));
    }

    /// <summary>Notes the runs as <see cref="RevealIntoCache"/> does, and gives their numbers; -1 if they do not fit.</summary>
    public int RevealInto(Span<int> runs)
    {
        int count = 0;
        for (int z = rows.Start; z < rows.End; z++)
        {
            int length = 0;
            for (int x = columns.Start; x < columns.End; x++)
            {
                if (Sees(x, z))
                    length++;
                else if (length > 0)
                {
                    if (!Note(runs, ref count, z * Side + x - length, length))
                        return -1;
                    length = 0;
                }
            }
            if (length > 0 && !Note(runs, ref count, z * Side + columns.End - length, length))
                return -1;
        }
        return count;
    }

    static bool Note(Span<int> runs, ref int count, int first, int length)
    {
        if (count + 2 > runs.Length)
            return false;
        (runs[count], runs[count + 1]) = (first, length);
        count += 2;
        return true;
    }

    int DistanceSquared(int x, int z) => (x - centreX) * (x - centreX) + (z - centreZ) * (z - centreZ);

    bool Sees(int x, int z)
    {
        int distanceSquared = DistanceSquared(x, z);
        return distanceSquared < innerSquared
            || distanceSquared == 0
            || (distanceSquared < outerSquared && heights.IsVisible(centreX, centreZ, x, z, eyeHeight));
    }
}
