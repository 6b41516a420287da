using Zeth.Testing;

namespace Zeth.Engine.Tests.Ui;

/// <summary>Works a canvas through the input queue, as a host does.</summary>
public abstract class InterfaceTest : HostedTest
{
    protected static readonly TextStyle Plain = new(40, Color.White);
    protected static Vector2 Centre => Screen.Size / 2;

    protected Canvas Canvas { get; } = new();

    protected T Show<T>(T widget)
        where T : Widget
    {
        Canvas.Add(widget);
        Step();
        return widget;
    }

    protected void Tap(Widget widget) => Swipe(widget.ScreenRect.Center);

    /// <summary>Presses, moves by one step a frame, and releases.</summary>
    protected void Swipe(Vector2 at, params Vector2[] steps)
    {
        InputQueue.PointerDown(at);
        Step();
        foreach (var step in steps)
        {
            InputQueue.PointerMove(at += step);
            Step();
        }
        InputQueue.PointerUp(at);
        Step();
    }

    /// <summary>Where a widget lies in its parent, from the top left.</summary>
    protected static Rect Box(Widget widget)
    {
        var parent = ((Widget)widget.Parent!).Rect;
        var corner = widget.LocalPosition.XY + new Vector2(widget.Rect.X, widget.Rect.Max.Y);
        return new(
            MathF.Round(corner.X - parent.X, 2),
            MathF.Round(parent.Max.Y - corner.Y, 2),
            widget.Width,
            widget.Height
        );
    }
}
