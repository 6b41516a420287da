namespace Zeth.Testing.Driving;

// Everything here goes through the input queue and the real hit test, so a covered or off-screen button fails.
public partial class Player
{
    /// <summary>Seconds to wait for something to appear.</summary>
    public const float Patience = 30;

    /// <summary>Nobody taps again sooner, and the game ignores those who do.</summary>
    const float PauseAfterTap = 0.3f;

    /// <summary>Taps the control with this caption or name, once it is in reach and has stopped moving.</summary>
    public void Tap(string captionOrName) => TapAt(Reach(() => Matching(captionOrName), $"\"{captionOrName}\""));

    public void Tap(Widget widget) => TapAt(Reach(() => [widget], widget.Path));

    public void TapAt(Vector2 point) => HoldAt(point, seconds: 0.07f);

    public void Hold(string captionOrName, float seconds) =>
        HoldAt(Reach(() => Matching(captionOrName), $"\"{captionOrName}\""), seconds);

    public void HoldAt(Vector2 point, float seconds)
    {
        InputQueue.PointerDown(point);
        Wait(seconds);
        InputQueue.PointerUp(point);
        Wait(PauseAfterTap);
    }

    /// <summary>Drags between two points of the screen, and rests at the end for <paramref name="hold"/> seconds.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, float hold = 0)
    {
        InputQueue.PointerDown(from);
        Step();
        int frames = Math.Max(1, Scalar.RoundToInt(seconds * Clock.FramesPerSecond));
        for (int frame = 1; frame <= frames; frame++)
        {
            InputQueue.PointerMove(from.LerpTo(to, (float)frame / frames));
            Step();
        }
        Wait(hold);
        InputQueue.PointerUp(to);
        Wait(PauseAfterTap);
    }

    /// <summary>Turns the wheel over the list that holds a control until the control is in reach.</summary>
    public void ScrollTo(string captionOrName) =>
        WaitUntil(
            () =>
            {
                if (Matching(captionOrName).Any(IsInReach))
                    return true;
                if (Matching(captionOrName).FirstOrDefault() is { } item && item.GetInParents<ScrollView>() is { } list)
                {
                    var offset = item.ScreenRect.Center - list.ScreenRect.Center;
                    InputQueue.Wheel(list.ScreenRect.Center, MathF.Sign(list.Vertical ? offset.Y : -offset.X) * 0.5f);
                }
                return false;
            },
            what: $"\"{captionOrName}\" to scroll into reach"
        );

    /// <summary>Taps a text field and types in place of what it holds.</summary>
    public void Type(TextInput field, string text)
    {
        Tap(field);
        InputQueue.Press(Key.End);
        for (int i = 0; i < field.Text.Length; i++)
            InputQueue.Press(Key.Backspace);
        InputQueue.Type(text);
        InputQueue.Press(Key.Enter);
        Wait(PauseAfterTap);
    }

    public void PressBack()
    {
        InputQueue.Press(Key.Escape);
        Wait(PauseAfterTap);
    }

    public bool CanTap(string captionOrName) => Matching(captionOrName).Any(IsInReach);

    static IEnumerable<Widget> Matching(string captionOrName) =>
        Scenes
            .FindAll<Widget>()
            .Where(widget =>
                widget.Name == captionOrName
                || widget is Label label && (label.Text == captionOrName || label.ShownText == captionOrName)
            );

    static bool IsInReach(Widget widget)
    {
        var point = widget.ScreenRect.Center;
        return new Rect(Vector2.Zero, Screen.Size).Contains(point)
            && widget.GetInParents<Control>() is not { Interactable: false }
            && ListenerOf(widget) is { } listener
            && ListenerOf(Canvases.HitTest(point)) == listener;
    }

    static SceneObject? ListenerOf(SceneObject? node) =>
        node is null || node.Get<IClickListener>() is not null || node.Get<IPressListener>() is not null
            ? node
            : ListenerOf(node.Parent);

    Vector2 Reach(Func<IEnumerable<Widget>> candidates, string what)
    {
        Vector2? point = null;
        WaitUntil(
            () =>
            {
                var before = point;
                point = candidates().LastOrDefault(IsInReach)?.ScreenRect.Center;
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 1;
            },
            what: $"{what} to come in reach"
        );
        return point!.Value;
    }
}
