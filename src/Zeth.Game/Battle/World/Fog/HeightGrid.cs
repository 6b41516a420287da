namespace Zeth.Game.Battle.World.Fog;

/// <summary>The heights that block sight, and the lines of sight over them.</summary>
sealed class HeightGrid
{
    const int Side = FOWSystem.TextureSize;
    const int BushHeight = (int)FOWSystem.HeightType.HeightTypeBush;
    const int FogObjectHeight = (int)FOWSystem.HeightType.HeightTypeFogObject;

    readonly int[] heights = new int[FOWSystem.CellCount];

    /// <summary>At [x, z], how many raised cells lie before x and before z. Any rectangle is counted from its corners.</summary>
    readonly int[] raisedBefore = new int[(Side + 1) * (Side + 1)];

    /// <summary>Grows with every load, so that sight traced over the old heights is known to be stale.</summary>
    public int Version { get; private set; }

    public void Load(int[,] source)
    {
        Version++;
        for (int z = 0; z < Side; z++)
        {
            for (int x = 0; x < Side; x++)
            {
                heights[z * Side + x] = source[x, z];
                RaisedBefore(x + 1, z + 1) =
                    RaisedBefore(x, z + 1) + RaisedBefore(x + 1, z) - RaisedBefore(x, z) + (source[x, z] == 0 ? 0 : 1);
            }
        }
    }

    /// <summary>Sight climbs and descends freely, but once it has climbed, the first lower cell ends it.</summary>
    public bool IsVisible(int x, int z, int toX, int toZ, int sightHeight)
    {
        if (IsLevel(Math.Min(x, toX), Math.Min(z, toZ), Math.Max(x, toX) + 1, Math.Max(z, toZ) + 1))
            return true;
        var (dx, dz) = (Math.Abs(toX - x), Math.Abs(toZ - z));
        var (stepX, stepZ) = (toX > x ? 1 : -1, toZ > z ? Side : -Side);
        var (cell, target, error) = (z * Side + x, toZ * Side + toX, dx - dz);
        int level = sightHeight <= 0 && heights[cell] == BushHeight ? BushHeight : sightHeight;
        bool climbed = false;

        // A viewer inside a blocking object is not blocked by its own cell.
        for (bool skips = heights[cell] == FogObjectHeight; ; skips = false)
        {
            if (!skips)
            {
                int height = heights[cell];
                if (climbed && height < level)
                    return false;
                (climbed, level) = (climbed || height > level, height);
            }
            if (cell == target)
                return true;
            int doubled = 2 * error;
            if (doubled > -dz)
                (error, cell) = (error - dz, cell + stepX);
            if (doubled < dx)
                (error, cell) = (error + dx, cell + stepZ);
        }
    }

    ref int RaisedBefore(int x, int z) => ref raisedBefore[z * (Side + 1) + x];

    bool IsLevel(int x, int z, int endX, int endZ) =>
        RaisedBefore(endX, endZ) + RaisedBefore(x, z) == RaisedBefore(x, endZ) + RaisedBefore(endX, z);
}
