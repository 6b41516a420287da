namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>The stops of a <see cref="HomeVerticalDragObject"/>.</summary>
/// <param name="elementNum">The index of the last stop.</param>
/// <param name="offset">Where the content rests at the first.</param>
public sealed record DragObjectSetting(int elementNum = 1, float elementDistance = 100, float offset = 0);
