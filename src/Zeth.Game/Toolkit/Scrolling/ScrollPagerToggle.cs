/*
 * Keeps its state in its colour alone: SwitchByIndex paints the dot gold when the index equals its
 * own, and IsOn reads that colour back.
 */
namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>One dot of a pager.</summary>
public sealed class ScrollPagerToggle : Image
{
    const float Diameter = 20;

    public ScrollPagerToggle(int dataIndex)
        : base(Skins.Disc, Theme.Steel) => (DataIndex, Size) = (dataIndex, new(Diameter));

    public int DataIndex { get; }
    public bool IsOn => Color == Theme.Gold;

    public void SwitchByIndex(int index) => Color = index == DataIndex ? Theme.Gold : Theme.Steel;
}
