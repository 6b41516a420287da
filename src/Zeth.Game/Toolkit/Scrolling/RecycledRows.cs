namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>Moves whole rows of a recycled grid from one end of its band of cells to the other as the content scrolls.</summary>
public static class RecycledRows
{
    /// <summary>
    /// Steps the first shown row towards the content's offset <paramref name="y"/>, one row at a time, and gives back
    /// the new first row. Each cell that moves goes to <paramref name="recycle"/> with its index, the grid position it
    /// now shows and how far it travels; <paramref name="afterRow"/> runs once for each row moved.
    /// </summary>
    public static int Shift(
        int scrollIndex,
        int scrollMax,
        int scrollDirection,
        float y,
        int cellCount,
        int columns,
        int visibleRows,
        float rowHeight,
        Action<int, int, float> recycle,
        Action? afterRow = null
    )
    {
        if (cellCount == 0)
            return scrollIndex;
        float travel = visibleRows * rowHeight;
        if (scrollDirection > 0)
        {
            while (y > rowHeight * (scrollIndex + 1) && scrollIndex < scrollMax)
            {
                for (int i = 0; i < columns; i++)
                    recycle((scrollIndex * columns + i) % cellCount, cellCount + scrollIndex * columns + i, -travel);
                scrollIndex++;
                afterRow?.Invoke();
            }
            return scrollIndex;
        }
        while (y < rowHeight * scrollIndex && scrollIndex >= 1)
        {
            scrollIndex--;
            for (int i = 0; i < columns; i++)
                recycle((scrollIndex * columns + i) % cellCount, scrollIndex * columns + i, travel);
            afterRow?.Invoke();
        }
        return scrollIndex;
    }
}
