using Zeth.Game.Home.Characters;
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Home.Belongings;

/// <summary>
/// A grid of owned things, four to a row, that keeps only a band of cells alive and recycles whole rows of it as the
/// content scrolls, and whose cells can be picked for a sale.
/// </summary>
/// <param name="chosen">The scene's list of the keys picked for the sale.</param>
public abstract class SaleGrid<TCell>(
    ScrollView scrollRect,
    SaleControls? sale,
    Func<List<int>> chosen,
    SaleGridLayout layout
) : Component
    where TCell : Component, ISaleGridCell
{
    public const int horizontalUnitNum = 4;
    public const int SellLimit = SellBasket.Limit;

    protected readonly List<TCell> setUnitList = [];
    protected readonly SellBasket basket = new(chosen, sale?.Total, sale?.Confirm);
    Vector2 prevScrollPos = new(0, 1);
    bool isSubscribed;
    Action<int, int, float>? recycle;
    Action? rowMoved;

    Widget unitWindow => scrollRect.Content;

    public ContentModeType modeType { get; protected set; }
    public int verticalViewUnitNum { get; private set; }
    public int scrollIndex { get; private set; }
    public int scrollMax { get; private set; }
    public int totalSellPrice => basket.Total;

    /// <summary>The cells, in the order they were made.</summary>
    public IReadOnlyList<TCell> Cells => setUnitList;

    /// <summary>How many entries the grid lists.</summary>
    protected abstract int ListedCount { get; }

    /// <summary>Makes a cell, with what it needs whatever it comes to show.</summary>
    protected abstract TCell MakeCell();

    /// <summary>Shows the entry at <paramref name="position"/> in the cell.</summary>
    protected abstract void Fill(TCell cell, int position);

    /// <summary>Builds the list anew from the sort settings and what is owned.</summary>
    protected abstract void Relist();

    /// <summary>Runs when a cell first shows an entry.</summary>
    protected virtual void FirstShown(TCell cell) { }

    /// <summary>Runs after the cells have been refilled from the top.</summary>
    protected virtual void Refilled() { }

    /// <summary>Runs before a cell moves to the other end of the band.</summary>
    protected virtual void Recycling(TCell cell) { }

    /// <summary>Runs once for each row moved to the other end of the band.</summary>
    protected virtual void RowMoved() { }

    protected override void OnCreate()
    {
        sale?.Confirm?.Interactable = false;
    }

    /// <summary>Makes the band of cells for what <see cref="Relist"/> last listed.</summary>
    protected void MakeCells()
    {
        if (!isSubscribed)
            scrollRect.Scrolled += OnScrollPosChanged;
        isSubscribed = true;
        verticalViewUnitNum = (int)(scrollRect.Viewport.Height / layout.CellSize.Y) + 2;
        for (int position = 0; position < verticalViewUnitNum * horizontalUnitNum; position++)
            AddCell(position);
        SizeWindow();
    }

    /// <summary>A cell past the entries waits, hidden, until a longer list needs it.</summary>
    void AddCell(int position)
    {
        var cell = MakeCell();
        var widget = (Widget)cell.Owner;
        widget.SetParent(unitWindow);
        Place(widget, position);
        bool listed = position < ListedCount;
        widget.Active = listed;
        if (listed)
        {
            Show(cell, position);
            FirstShown(cell);
        }
        setUnitList.Add(cell);
    }

    void Place(Widget widget, int position) =>
        widget.At(
            Anchor.TopLeft,
            layout.CellSize.X * (position % horizontalUnitNum) + layout.Left,
            -layout.Top - layout.CellSize.Y * (position / horizontalUnitNum)
        );

    void SizeWindow()
    {
        scrollMax = (ListedCount - 1) / horizontalUnitNum + 1;
        unitWindow.Sized(
            layout.CellSize.X * horizontalUnitNum + layout.Left + layout.Right,
            layout.CellSize.Y * scrollMax + layout.Top
        );
        // The cells keep to the top left of the window; the window itself stands in the middle of the page.
        float margin = MathF.Max(0, (scrollRect.Viewport.Width - unitWindow.Width) / 2);
        unitWindow.AnchoredPosition = unitWindow.AnchoredPosition with { X = margin };
    }

    void Show(TCell cell, int position)
    {
        Fill(cell, position);
        if (modeType == ContentModeType.ContentModeTypesell && basket.IndexOf(cell.SaleKey) is >= 0 and var index)
            cell.SetSellIndex(index);
    }

    /// <summary>Rebuilds the list and refills the cells from the top, emptying the sale; gives the number listed.</summary>
    public int ResetUnits()
    {
        basket.Clear();
        scrollRect.ScrollToStart();
        prevScrollPos = new(0, 1);
        scrollIndex = 0;
        Relist();
        for (int i = 0; i < setUnitList.Count; i++)
        {
            var widget = (Widget)setUnitList[i].Owner;
            Place(widget, i);
            widget.Active = i < ListedCount;
            if (widget.Active)
                Show(setUnitList[i], i);
        }
        SizeWindow();
        Refilled();
        return ListedCount;
    }

    public int ChangeMode(ContentModeType mode)
    {
        modeType = mode;
        foreach (var cell in setUnitList)
            cell.SetMode(mode);
        if (mode == ContentModeType.ContentModeTypesell)
            sale?.Total?.Text = "0";
        return ResetUnits();
    }

    public void OnScrollPosChanged(Vector2 pos)
    {
        ReuseCells(pos.Y < prevScrollPos.Y ? 1 : -1);
        prevScrollPos = pos;
    }

    /// <summary>Moves whole rows from one end of the band to the other and refills them.</summary>
    public void ReuseCells(int scrollDirection) =>
        scrollIndex = RecycledRows.Shift(
            scrollIndex,
            scrollMax,
            scrollDirection,
            unitWindow.AnchoredPosition.Y,
            setUnitList.Count,
            horizontalUnitNum,
            verticalViewUnitNum,
            layout.CellSize.Y,
            recycle ??= Recycle,
            rowMoved ??= RowMoved
        );

    void Recycle(int cellIndex, int position, float shift)
    {
        var cell = setUnitList[cellIndex];
        Recycling(cell);
        var widget = (Widget)cell.Owner;
        widget.AnchoredPosition += new Vector2(0, shift);
        widget.Active = position < ListedCount;
        if (!widget.Active)
            return;
        cell.SetMode(modeType);
        Show(cell, position);
    }

    /// <summary>The place of the new choice in the sale, or -1 when the sale is full.</summary>
    public int AddSellItem(int key, int price) => basket.Add(key, price);

    public void RemoveSellItem(int key, int price)
    {
        basket.Remove(key, price);
        ReloadSellIndex();
    }

    /// <summary>Numbers the chosen cells after their places in the sale and clears the others.</summary>
    public void ReloadSellIndex()
    {
        foreach (var cell in setUnitList)
            if (basket.IndexOf(cell.SaleKey) is >= 0 and var index)
                cell.SetSellIndex(index);
            else
                cell.CancelSellIndex();
    }

    public void ResetSellItems()
    {
        basket.Clear();
        foreach (var cell in setUnitList)
            cell.CancelSellIndex();
    }
}
