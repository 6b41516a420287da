namespace Zeth.Game.Core.Geometry;

/// <summary>Where a widget lies in the world, and how much of it a window shows.</summary>
public static class RectTransformExtension
{
    const int Corners = 4;

    /// <summary>The rectangle from the widget's lower left corner, with the size of its diagonal.</summary>
    public static Rect GetWorldRect(this Widget widget)
    {
        var min = widget.ToWorld(new(widget.Rect.Min, 0)).XY;
        var max = widget.ToWorld(new(widget.Rect.Max, 0)).XY;
        return new(min, Vector2.Abs(max - min));
    }

    /// <summary>A corner on the window's right or top edge is outside.</summary>
    public static int CountCornersVisibleFrom(this Widget widget, Rect windowRect)
    {
        var (min, max) = (widget.Rect.Min, widget.Rect.Max);
        return Count(min.X, min.Y) + Count(min.X, max.Y) + Count(max.X, max.Y) + Count(max.X, min.Y);

        int Count(float x, float y) => windowRect.Contains(widget.ToWorld(new(x, y, 0)).XY) ? 1 : 0;
    }

    public static bool IsVisibleFrom(this Widget widget, Rect windowRect) =>
        widget.CountCornersVisibleFrom(windowRect) > 0;

    public static bool IsFullyVisibleFrom(this Widget widget, Rect windowRect) =>
        widget.CountCornersVisibleFrom(windowRect) == Corners;
}
