namespace Zeth.Game.Home.Quests.Supporters;

/// <summary>
/// Feeds the supporter list: it keeps only the cells that can be seen, and hands each the entry that it now stands
/// for as the list scrolls.
/// </summary>
public sealed class QuestFriendSelectScrollController(
    ScrollView _scroller,
    Func<QuestFriendSelectUnit> _friendCellOrigin
) : Component
{
    public const float CellSize = 360;

    readonly List<QuestFriendSelectUnit> cells = [];
    List<QuestFriendSelectData> _dataList = [];
    (int First, int Live) shown = (-1, 0);

    public int GetNumberOfCells() => _dataList.Count;

    public float GetCellViewSize(int dataIndex) => CellSize;

    /// <summary>The cell at the slot, filled with the entry.</summary>
    public QuestFriendSelectUnit GetCellView(int dataIndex, int cellIndex)
    {
        while (cells.Count <= cellIndex)
        {
            var made = _friendCellOrigin();
            made.Owner.SetParent(_scroller.Content);
            cells.Add(made);
        }
        var cell = cells[cellIndex];
        cell.SetData(_dataList[dataIndex]);
        var widget = (Widget)cell.Owner;
        widget.Pivoted(Anchor.Top).At(Anchor.Top, 0, -dataIndex * CellSize);
        widget.Active = true;
        return cell;
    }

    public void Initialize(List<QuestFriendSelectData> dataList)
    {
        _dataList = dataList;
        ReloadData();
    }

    public void Clear()
    {
        _dataList = [];
        ReloadData();
    }

    void ReloadData()
    {
        _scroller.Content.Tall(GetNumberOfCells() * CellSize);
        _scroller.ScrollToStart();
        shown = (-1, 0);
        Refill();
    }

    protected override void OnFrame() => Refill();

    /// <summary>Gives the live cells the entries in view, from the first visible one on.</summary>
    void Refill()
    {
        float offset = Math.Max(0, _scroller.Content.AnchoredPosition.Y);
        int first = Math.Max(0, (int)(offset / CellSize));
        int live = Math.Max(1, (int)MathF.Ceiling(_scroller.Viewport.Height / CellSize) + 1);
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
