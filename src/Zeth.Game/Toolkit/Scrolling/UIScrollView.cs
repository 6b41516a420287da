namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>Shows a list of any length in a fixed pool of cells: item d is always in cell d mod the pool's size.</summary>
public sealed class UIScrollView(ScrollView scrollRect, Template goUnit) : Component
{
    /// <summary>Lies past the list's end, so that reporting it counts as scrolling down.</summary>
    static readonly Vector2 BeyondEnd = new(0, -1);

    readonly List<Widget> goCellList = [];
    int unitCount;

    /// <summary>The item in the topmost cell.</summary>
    int scrollIndex;
    float prevScrollPosY;

    /// <summary>From the content's top left corner to the first cell's pivot, y up.</summary>
    public float offsetX { get; init; } = 15;
    public float offsetY { get; init; } = 10;

    /// <summary>The size of the pool.</summary>
    public int verticalViewUnitNum { get; init; } = 7;
    public float cellWidth { get; init; }
    public float cellHeight { get; set; }
    public float leftSpacingX { get; init; } = 15;
    public float leftSpacingY { get; init; } = 15;

    /// <summary>The cells start side by side.</summary>
    public bool moveWidth { get; init; }

    /// <summary>Told the item and the cell whenever scrolling gives a cell another item. The owner fills the first ones.</summary>
    public Action<int, int>? callbackItemUpdate { get; set; }

    Widget Content => scrollRect.Content;
    Vector2 PoolHeight => new(0, verticalViewUnitNum * cellHeight);

    float ScrollY
    {
        get => Content.LocalPosition.Y;
        set => Content.LocalPosition = Content.LocalPosition with { Y = value };
    }

    public List<Widget> GetGoCellList() => goCellList;

    public float GetLastScrollPositionY() => ScrollY;

    public void SetUnitCount(int count)
    {
        unitCount = count;
        foreach (var (index, cell) in goCellList.Index())
            cell.Active = index < count;
        RebuildRecterSize();
    }

    public void RebuildRecterSize() =>
        Content.Size = new(
            cellWidth + offsetX + leftSpacingX,
            cellHeight * unitCount + MathF.Abs(offsetY) + leftSpacingY
        );

    /// <summary>Returns to the top; the owner then fills the cells again.</summary>
    public void InitScrollViewValues()
    {
        scrollRect.StopMovement();
        foreach (var (index, cell) in goCellList.Index())
            cell.LocalPosition = StartPosition(index);
        (scrollIndex, prevScrollPosY, ScrollY) = (0, 0, 0);
        RebuildRecterSize();
    }

    public void ScrollTo(float scrollPosY)
    {
        ScrollY = scrollPosY;
        OnScrollPosChanged(BeyondEnd);
    }

    /// <summary>Keeps the view on the same item.</summary>
    public void ChangeCellHeight(float height)
    {
        float y = ScrollY + scrollIndex * (height - cellHeight);
        cellHeight = height;
        InitScrollViewValues();
        ScrollTo(y);
    }

    /// <summary>Drops the last item, and moves the view up by a row.</summary>
    public void RemoveOne()
    {
        if (unitCount == 0)
            return;
        float y = ScrollY;
        InitScrollViewValues();
        SetUnitCount(unitCount - 1);
        ScrollTo(y - cellHeight);
    }

    public void OnScrollPosChanged(Vector2 scrollPos)
    {
        ReuseCells(scrollPos.Y < prevScrollPosY ? 1 : -1);
        prevScrollPosY = scrollPos.Y;
    }

    public void ReuseCells(int scrollDirection)
    {
        while (scrollDirection > 0 && scrollIndex < unitCount && cellHeight * (scrollIndex + 1) < ScrollY)
            Reuse(scrollIndex++ + verticalViewUnitNum, -PoolHeight);
        while (scrollDirection < 0 && scrollIndex > 0 && cellHeight * scrollIndex > ScrollY)
            Reuse(--scrollIndex, PoolHeight);
    }

    protected override void OnCreate()
    {
        scrollRect.Scrolled += OnScrollPosChanged;
        goCellList.AddRange(Enumerable.Range(0, verticalViewUnitNum).Select(CreateEmptyUnit));
    }

    Widget CreateEmptyUnit(int index) =>
        goUnit.Instantiate<Widget>(Content).At(Anchor.TopLeft).Set(cell => cell.LocalPosition = StartPosition(index));

    Vector3 StartPosition(int slot) =>
        moveWidth ? new(offsetX + cellWidth * slot, offsetY, 0) : new(offsetX, offsetY - cellHeight * slot, 0);

    void Reuse(int item, Vector2 move)
    {
        int cell = item % verticalViewUnitNum;
        goCellList[cell].AnchoredPosition += move;
        goCellList[cell].Active = item < unitCount;
        if (item < unitCount)
            callbackItemUpdate?.Invoke(item, cell);
    }
}
