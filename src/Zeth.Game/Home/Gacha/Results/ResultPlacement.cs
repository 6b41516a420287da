using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Gacha.Results;

/// <summary>
/// Where a result cell stands below the list's top marker: up to five in one column, more in rows of two, ten filling
/// five full rows and eleven putting the first alone at the top. Halves are cut toward zero, as whole pixels.
/// </summary>
public static class ResultPlacement
{
    const int ColumnCount = 5;
    const int ColumnGap = 40;
    const int RowGap = 15;

    public static Vector2 Place(int place, int count, Vector2 top, float cellHeight, float cellScaleY)
    {
        int p = count == 10 ? place + 1 : place;
        int tx = (int)top.X,
            ty = (int)top.Y;
        int e = (int)(cellHeight + RowGap * cellScaleY);
        int x =
            p == 1 ? tx
            : p % 2 == 1 ? tx + tx / 2 - ColumnGap
            : tx / 2 + ColumnGap;
        if (count <= ColumnCount)
        {
            int y = count switch
            {
                1 => (int)(top.Y - 3 * e),
                < ColumnCount => ty - (p + 1) * e + e / 2,
                _ => ty - p * e + e / 2,
            };
            return new(tx, y);
        }
        return new(x, p == 1 ? ty : ty - p / 2 * e + (count == 10 ? e / 2 : 0));
    }

    /// <summary>Adds the cell of the draw at a place, from 1, among so many, below the list's top marker.</summary>
    public static HomeGatyaGetUnit AddCell(Widget list, Widget top, int place, int count)
    {
        var unit = ResourcesUtil.Load<Template>(HomeGatyaGetUnit.TemplatePath)!.Instantiate<HomeGatyaGetUnit>(list);
        var cell = (Widget)unit.Owner;
        (cell.LocalScale, cell.LocalPosition) = (Vector3.One, Vector3.Zero);
        cell.AnchoredPosition = Place(place, count, top.AnchoredPosition, cell.Height, cell.LocalScale.Y);
        return unit;
    }
}
