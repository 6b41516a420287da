namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>
/// Feeds a vertical list of equal cells: it keeps only the cells that can be seen, and hands each the entry that it now
/// stands for as the list scrolls.
/// </summary>
public abstract class RecycledList<TCell, TData>(ScrollView scroller, Func<TCell> cellOrigin, float cellSize)
    : Component
    where TCell : Component
{
    readonly List<TCell> cells = [];
    (int First, int Live) shown = (-1, 0);

    protected IReadOnlyList<TData> Data { get; private set; } = [];

    public ScrollView Scroller => scroller;

    /// <summary>The cells now in use, first shown first.</summary>
    public IReadOnlyList<TCell> Cells => cells;

    public int GetNumberOfCells() => Data.Count;

    public float GetCellViewSize(int dataIndex) => cellSize;

    /// <summary>The cell at the slot, filled with the entry.</summary>
    public TCell GetCellView(int dataIndex, int cellIndex)
    {
        while (cells.Count <= cellIndex)
        {
            var made = cellOrigin();
            made.Owner.SetParent(scroller.Content);
            cells.Add(made);
        }
        var cell = cells[cellIndex];
        Fill(cell, Data[dataIndex]);
        var widget = (Widget)cell.Owner;
        widget.Pivoted(Anchor.Top).At(Anchor.Top, 0, -dataIndex * cellSize);
        widget.Active = true;
        return cell;
    }

    /// <summary>Shows the entry on the cell.</summary>
    protected abstract void Fill(TCell cell, TData data);

    public void Initialize(List<TData> list)
    {
        Data = list;
        ReloadData();
    }

    public void Clear()
    {
        Data = [];
        ReloadData();
    }

    /// <summary>Sizes the content to the entries, goes back to the top and refills the cells.</summary>
    protected void ReloadData()
    {
        scroller.Content.Tall(GetNumberOfCells() * cellSize);
        scroller.ScrollToStart();
        shown = (-1, 0);
        Refill();
    }

    protected override void OnFrame() => Refill();

    /// <summary>Gives the live cells the entries in view, from the first visible one on.</summary>
    void Refill()
    {
        float offset = Math.Max(0, scroller.Content.AnchoredPosition.Y);
        int first = Math.Max(0, (int)(offset / cellSize));
        int live = Math.Max(1, (int)MathF.Ceiling(scroller.Viewport.Height / cellSize) + 1);
        if ((first, live) == shown)
            return;
        shown = (first, live);
        int filled = 0;
        for (int index = first; index < GetNumberOfCells() && filled < live; index++, filled++)
            GetCellView(index, filled);
        for (int rest = filled; rest < cells.Count; rest++)
            cells[rest].Owner.Active = false;
    }
}
