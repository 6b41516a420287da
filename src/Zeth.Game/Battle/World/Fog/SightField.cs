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

    public static void RevealUsingCache(List<int> cells, byte[] sight)
    {
        foreach (int cell in cells)
            sight[cell] = Lit;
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

    public void RevealIntoCache(List<int> cells)
    {
        cells.Clear();
        // At most the square around the sight, taken at once rather than by doubling as the cells come.
        cells.EnsureCapacity((rows.End - rows.Start) * (columns.End - columns.Start));
        for (int z = rows.Start; z < rows.End; z++)
        {
            for (int x = columns.Start; x < columns.End; x++)
            {
                if (Sees(x, z))
                    cells.Add(z * Side + x);
            }
        }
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
