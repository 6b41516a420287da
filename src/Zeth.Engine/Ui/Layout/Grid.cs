/*
 * Puts active, non-floating widgets into equal cells in child order, ignoring the sizes they want
 * themselves. Measure and Arrange each handle one axis and share Extent, so the size asked for
 * matches the block that Start aligns. Inactive and floating children take no cell.
 */
namespace Zeth.Engine.Ui.Layout;

/// <summary>Gives its children cells of one size, filling row after row.</summary>
public class Grid : Arrangement
{
    public Grid(
        int columns,
        float cellWidth,
        float cellHeight,
        float gap = 0,
        float padding = 0,
        Anchor align = Anchor.Top
    )
        : base(padding, align) => (Columns, CellSize, Gap) = (columns, new(cellWidth, cellHeight), new(gap));

    public int Columns
    {
        get;
        // At least one, because Arrange and Extent divide by it.
        set => SetLayout(ref field, Math.Max(1, value));
    }

    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 Gap
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override float Measure(Axis axis) => Extent(axis) + PaddingAlong(axis);

    protected override void Arrange(Axis axis)
    {
        if (!Arranges)
            return;
        float start = Start(axis, Extent(axis));
        int index = 0;
        foreach (var child in this)
        {
            if (AsMember(child) is not { } member)
                continue;
            // With 3 columns, index 4 lands in column 1 of row 1.
            int step = axis == Axis.X ? index % Columns : index / Columns;
            member.PutAt(axis, start + step * (CellSize + Gap).Along(axis), CellSize.Along(axis));
            index++;
        }
    }

    float Extent(Axis axis)
    {
        int members = 0;
        foreach (var child in this)
            members += AsMember(child) is null ? 0 : 1;
        // Rows round up: 7 members in 3 columns need (7 + 2) / 3 = 3.
        int cells = axis == Axis.X ? Columns : (members + Columns - 1) / Columns;
        // Without members the height would come out as minus one gap.
        return MathF.Max(0, cells * (CellSize + Gap).Along(axis) - Gap.Along(axis));
    }
}
