/*
 * Checks a widget's world rectangle and how many of its corners a window contains.
 */
using Zeth.Game.Core.Geometry;
using Zeth.Testing;

namespace Zeth.Game.Tests.Core;

public sealed class RectTransformExtensionTests : HostedTest
{
    /// <summary>
    /// At x 90 the widget spans 80 to 100, and its two corners on the far edge are left out.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 4)]
    [InlineData(10, 50, 4)]
    [InlineData(90, 50, 2)]
    [InlineData(110, 110, 0)]
    public void Corners_count_on_the_windows_near_edges_but_not_on_its_far_ones(float x, float y, int corners)
    {
        var widget = new Widget { Size = new(20, 20), AnchoredPosition = new(x, y) };
        Assert.Equal(new(x - 10, y - 10, 20, 20), widget.GetWorldRect());
        Assert.Equal(corners, widget.CountCornersVisibleFrom(new(0, 0, 100, 100)));
    }
}
