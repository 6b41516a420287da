/*
 * Lays 32 by 32 squares over the bounds of the regions and lists in each square the regions whose
 * bounding boxes reach it. CellAt then tests the regions of one square only. The lists depend on
 * the regions' shapes alone and cells are read at each query, so the grid stays valid when a
 * region is cut anew.
 */
namespace Zeth.Navigation;

/// <summary>Finds the few regions that may hold a point.</summary>
sealed class RegionGrid
{
    const int Side = 32;

    readonly Bounds bounds;
    readonly List<Region>[] squares = new List<Region>[Side * Side];

    public RegionGrid(Region[] regions)
    {
        bounds = Bounds.Of(regions.SelectMany(region => region.Shape.Sides));
        foreach (ref var square in squares.AsSpan())
            square = [];
        foreach (var region in regions)
        {
            var (low, high) = (SquareOf(region.Shape.Bounds.Min), SquareOf(region.Shape.Bounds.Max));
            for (int y = low.Y; y <= high.Y; y++)
            {
                for (int x = low.X; x <= high.X; x++)
                    squares[y * Side + x].Add(region);
            }
        }
    }

    public Cell? CellAt(Vector2 point)
    {
        if (!bounds.Contains(point))
            return null;
        var (x, y) = SquareOf(point);
        foreach (var region in squares[y * Side + x])
        {
            foreach (var cell in region.Cells)
            {
                if (cell.Shape.Contains(point))
                    return cell;
            }
        }
        return null;
    }

    (int X, int Y) SquareOf(Vector2 point)
    {
        // The cast drops the fraction, so 2.5 falls in square 2. A point on the upper edge gives
        // 32 and is held to 31.
        var place = (point - bounds.Min) / (bounds.Max - bounds.Min) * Side;
        return (Math.Min((int)place.X, Side - 1), Math.Min((int)place.Y, Side - 1));
    }
}
