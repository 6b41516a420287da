/*
 * Initialize adds a toggle per page to both the row and the list, then SetPagerIndex hands the
 * page index to the dots, each of which compares it with its own.
 */
namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>A centred row of dots, one for each page, with that of the current page lit.</summary>
public sealed class HorizontalScrollPager(Row container) : Component
{
    readonly List<ScrollPagerToggle> toggleElements = [];

    public static HorizontalScrollPager Build(float togglePadding = Theme.Gap) =>
        new Row(togglePadding).As(out var row).With(new HorizontalScrollPager(row));

    public void Initialize(int dataCount, int initialDataIndex)
    {
        for (int index = 0; index < dataCount; index++)
        {
            toggleElements.Add(new ScrollPagerToggle(index));
            container.Add(toggleElements[^1]);
        }
        SetPagerIndex(initialDataIndex);
    }

    /// <summary>
    /// An index outside the row is ignored, so the dot that was lit stays lit.
    /// </summary>
    public void SetPagerIndex(int index)
    {
        if (index >= 0 && index < toggleElements.Count)
            toggleElements.ForEach(dot => dot.SwitchByIndex(index));
    }
}
