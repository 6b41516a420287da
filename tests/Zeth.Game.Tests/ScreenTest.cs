using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests;

/// <summary>A game test that touches the screen through the real hit test.</summary>
public abstract class ScreenTest : GameTest
{
    protected static readonly Vector2 ScreenMiddle = new(270, 480);

    /// <summary>The text of the message dialog in front, if there is one.</summary>
    protected static string? Message => DialogManager.Instance?.CurrentDialog?.Get<DialogObject>()?.Message;

    protected static Vector2 MiddleOf(Widget widget) => widget.WorldPoint(Anchor.Center).XY;

    /// <summary>Long enough for the tap guard and for a dialog's animation.</summary>
    protected void Settle() => StepSeconds(0.3f);

    protected void Tap(string caption) =>
        Tap(Assert.Single(Scenes.FindAll<TextButton>(), button => button.Text == caption));

    protected void Tap(Widget widget)
    {
        Touch(MiddleOf(widget));
        Lift(MiddleOf(widget));
    }

    protected void Touch(Vector2 point)
    {
        InputQueue.PointerDown(point);
        Step();
    }

    protected void Lift(Vector2 point)
    {
        InputQueue.PointerUp(point);
        Step();
    }

    protected void Drag(Vector2 from, Vector2 by, int frames)
    {
        Touch(from);
        for (int frame = 1; frame <= frames; frame++)
        {
            InputQueue.PointerMove(from + by * frame / frames);
            Step();
        }
        Lift(from + by);
    }

    protected void PressBack()
    {
        InputQueue.Press(Key.Escape);
        Step();
    }
}
