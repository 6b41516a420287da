namespace Zeth.Game.Home.Friends;

/// <summary>
/// Feeds a friend list: it keeps only the rows that can be seen, and hands each the entry that it now stands for as the
/// list scrolls, in the display mode of the list.
/// </summary>
public sealed class HomeFriendScrollController(ScrollView scroller, Func<HomeFriendUnit> cellOrigin, float cellSize)
    : Component
{
    readonly List<HomeFriendUnit> cells = [];
    (int First, int Live) shown = (-1, 0);

    public IReadOnlyList<HomeFriendScrollerData> dataList { get; private set; } = [];
    public bool isDetailMode { get; private set; }
    public ScrollView Scroller => scroller;

    /// <summary>The rows now in use, first shown first.</summary>
    public IReadOnlyList<HomeFriendUnit> Cells => cells;

    public int GetNumberOfCells() => dataList.Count;

    public float GetCellViewSize(int dataIndex) => cellSize;

    public HomeFriendUnit GetCellView(int dataIndex, int cellIndex)
    {
        while (cells.Count <= cellIndex)
        {
            var made = cellOrigin();
            made.Owner.SetParent(scroller.Content);
            cells.Add(made);
        }
        var cell = cells[cellIndex];
        cell.SetData(dataList[dataIndex]);
        cell.FriendUnitDispContentChange(isDetailMode);
        var widget = (Widget)cell.Owner;
        widget.Pivoted(Anchor.Top).At(Anchor.Top, 0, -dataIndex * cellSize);
        widget.Active = true;
        return cell;
    }

    public void Initialize(List<HomeFriendScrollerData> list)
    {
        dataList = list;
        ReloadData();
    }

    public void Clear()
    {
        dataList = [];
        ReloadData();
    }

    public void ChangeDisplayMode(bool detail)
    {
        isDetailMode = detail;
        ReloadData();
    }

    void ReloadData()
    {
        scroller.Content.Tall(GetNumberOfCells() * cellSize);
        scroller.ScrollToStart();
        shown = (-1, 0);
        Refill();
    }

    protected override void OnFrame() => Refill();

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
