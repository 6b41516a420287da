/*
 * Fills each cell of a friend list with its data and the list's display mode, and refills the list
 * when that mode changes.
 */
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Home.Friends;

/// <summary>Feeds a friend list, its rows in the display mode of the list.</summary>
public sealed class HomeFriendScrollController(ScrollView scroller, Func<HomeFriendUnit> cellOrigin, float cellSize)
    : RecycledList<HomeFriendUnit, HomeFriendScrollerData>(scroller, cellOrigin, cellSize)
{
    public IReadOnlyList<HomeFriendScrollerData> dataList => Data;
    public bool isDetailMode { get; private set; }

    protected override void Fill(HomeFriendUnit cell, HomeFriendScrollerData data)
    {
        cell.SetData(data);
        // Applied on every fill, as a reused cell may still show an earlier mode.
        cell.FriendUnitDispContentChange(isDetailMode);
    }

    public void ChangeDisplayMode(bool detail)
    {
        // Stored before the reload, because Fill reads it.
        isDetailMode = detail;
        ReloadData();
    }
}
