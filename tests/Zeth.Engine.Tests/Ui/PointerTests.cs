/*
 * Checks how queued presses, moves and releases become touches, events and clicks, and which
 * object receives them. Listening and Dragging build widgets whose relays write to heard, so the
 * tests compare whole sequences of events, including what must not occur. Pointer positions are in
 * screen units, and widgets' sizes and offsets in layout units, two to one.
 */
namespace Zeth.Engine.Tests.Ui;

public class PointerTests : InterfaceTest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_press_and_release_between_two_frames_is_seen_in_both_phases_and_clicks()
    {
        Show(Listening("a").Sized(200));
        InputQueue.PointerDown(Centre);
        InputQueue.PointerUp(Centre);

        // The first frame takes the press and leaves the release for the second, so a tap faster
        // than a frame is not lost. The third finds no touch.
        Step();
        Assert.Equal([new Touch(Input.Mouse, TouchPhase.Began, Centre)], Input.Touches.ToArray());
        Step();
        Assert.True(Input.PointerReleased);
        Step();
        Assert.True(Input.Touches.IsEmpty);
        Assert.Equal(["a enter", "a press", "a release", "a click"], heard);
    }

    [Fact]
    public void A_drag_has_one_event_a_frame_ends_after_the_release_and_does_not_click()
    {
        Show(Dragging(Listening("a"), "a").Fill());
        InputQueue.PointerDown(Centre);
        Step();
        // The three moves of one frame merge into a single drag of 30. The second frame of Step(2)
        // has no movement and so adds no event.
        for (int i = 1; i <= 3; i++)
            InputQueue.PointerMove(Centre + new Vector2(10 * i, 0));
        Step(2);
        InputQueue.PointerUp(Centre + new Vector2(30, 0));
        Step();

        Assert.Equal(["a enter", "a press", "a begin", "a drag 30 of 30", "a release", "a end"], heard);
    }

    [Fact]
    public void A_parents_drag_takes_the_press_from_its_child_but_a_tremble_does_not()
    {
        Show(Dragging(new Widget { Listening("child").Sized(400) }, "parent").Fill());

        // A movement of 3 is too short to become a drag, so the press stays with the child and
        // clicks.
        Swipe(Centre, new Vector2(3, 0));
        Assert.Equal("child click", heard[^1]);
        heard.Clear();
        Swipe(Centre, new Vector2(20, 0));
        // The child is released as soon as the parent's drag begins, and hears nothing when the
        // finger lifts. It is not entered again because the pointer has been over it since the
        // first swipe.
        Assert.Equal(["child press", "child release", "parent begin", "parent drag 20 of 20", "parent end"], heard);
    }

    [Fact]
    public void A_release_elsewhere_goes_to_the_pressed_object_and_clicks_nothing()
    {
        Show(Listening("a").Sized(100));
        Show(Listening("b").Sized(100).At(200, 0));

        // b lies 200 layout units away, which is 100 on the screen, so the finger lifts right over
        // it.
        Swipe(Centre, new Vector2(100, 0));

        Assert.Equal(["a enter", "a press", "a exit", "b enter", "a release"], heard);
    }

    [Fact]
    public void Events_bubble_from_what_catches_the_pointer_past_switched_off_listeners()
    {
        var child = Listening("child").Sized(100);
        // The child still catches the pointer with its relay switched off, and the events pass up
        // to the parent's relay.
        child.Get<PointerRelay>()!.Enabled = false;
        Show(Listening("parent")).Add(child);

        Tap(child);

        Assert.Equal(["parent enter", "parent press", "parent release", "parent click"], heard);
    }

    [Fact]
    public void The_pointer_is_quiet_once_no_finger_has_been_down_for_the_time_asked_since_the_last_one_lifted()
    {
        // Without any touch so far the pointer counts as quiet.
        Assert.True(Pointer.IsQuietFor(0.5f));
        InputQueue.PointerDown(Centre);
        StepSeconds(1);
        Assert.False(Pointer.IsQuietFor(0.5f));
        InputQueue.PointerUp(Centre);
        StepSeconds(0.4f);
        Assert.False(Pointer.IsQuietFor(0.5f));
        // The second finger's tap starts the wait again: 0.4 seconds later it is still too short,
        // though 0.8 have passed since the first finger lifted, and 0.6 is enough.
        InputQueue.PointerDown(Centre, finger: 1);
        Step();
        InputQueue.PointerUp(Centre, finger: 1);
        StepSeconds(0.4f);
        Assert.False(Pointer.IsQuietFor(0.5f));
        StepSeconds(0.2f);
        Assert.True(Pointer.IsQuietFor(0.5f));
    }

    [Fact]
    public void Two_fingers_work_two_buttons_at_once()
    {
        var (left, right) = (Show(new Button().Sized(100).At(-200, 0)), Show(new Button().Sized(100).At(200, 0)));
        right.Clicked = () => heard.Add("right");
        InputQueue.PointerDown(left.ScreenRect.Center);
        InputQueue.PointerDown(right.ScreenRect.Center, finger: 1);
        InputQueue.PointerUp(right.ScreenRect.Center, finger: 1);
        // The first frame takes both presses, the second the right finger's release, while the
        // left finger stays down.
        Step(2);

        Assert.Equal((true, false), (left.IsPressed, right.IsPressed));
        Assert.Equal(["right"], heard);
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("transparent", true)]
    [InlineData("mirrored", true)]
    [InlineData("flat", true)]
    [InlineData("no touches", false)]
    [InlineData("inactive", false)]
    [InlineData("masked", false)]
    [InlineData("shrunk to nothing", false)]
    public void A_group_decides_whether_its_children_can_be_touched(string state, bool reached)
    {
        var below = Show(new Button().Fill());
        // The group is only 20 wide and 100 to the right of the centre, but the button inside is
        // 400 wide and reaches over it. The tested point is thus inside the button and outside the
        // group, which matters only when the group clips.
        var group = Show(
            new Widget { new Button().Sized(400).As(out var inside) }
                .Sized(20)
                .At(100, 0)
        );
        // Full transparency hides the group but does not stop touches; TakesTouches does that.
        group.Alpha = state == "transparent" ? 0 : 1;
        group.TakesTouches = state != "no touches";
        group.Active = state != "inactive";
        group.Clips = state == "masked";
        // A negative width or no depth still leaves an area to hit, whereas no width leaves none.
        group.LocalScale = state switch
        {
            "mirrored" => new(-1, 1, 1),
            "flat" => new(1, 1, 0),
            "shrunk to nothing" => new(0, 1, 1),
            _ => Vector3.One,
        };

        Assert.Same(reached ? inside : below, Canvases.HitTest(Centre));
    }

    [Fact]
    public void Sort_order_comes_before_sibling_order_also_for_a_nested_canvas()
    {
        var first = Show(new Button().Fill());
        Show(new Button().Fill());
        first.MoveToFront();
        Assert.Same(first, Canvases.HitTest(Centre));

        // Constructing a canvas is enough for it to take part in hit tests; it needs no parent.
        _ = new Canvas(1) { new Button().Fill().As(out var cover) };
        Assert.Same(cover, Canvases.HitTest(Centre));

        // The nested canvas has the higher sort order, so its button beats the cover although its
        // parent lies beneath that.
        first.Add(new Canvas(2) { new Button().Sized(50).As(out var lifted) });
        Assert.Same(lifted, Canvases.HitTest(Centre));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_pointer_goes_on_working()
    {
        var button = Show(new Button().Fill().OnClick(() => throw new InvalidOperationException()));
        InputQueue.PointerDown(Centre);
        InputQueue.PointerUp(Centre);
        // Takes the press. The release, and with it the click that throws, comes in the step
        // watched for errors.
        Step();
        Assert.Single(Errors.During(Host.Step));

        // The button destroys itself within its own callback, while the pointer is still dealing
        // with the release.
        button.Clicked = button.DestroyNow;
        Tap(button);
        Assert.True(button.IsGone);
    }

    /// <summary>
    /// With returns the relay it added, so the chain goes through its owner to get back to the
    /// widget.
    /// </summary>
    Widget Listening(string name) =>
        new Widget()
            .With(
                new PointerRelay
                {
                    Pressed = _ => heard.Add($"{name} press"),
                    Released = _ => heard.Add($"{name} release"),
                    Clicked = _ => heard.Add($"{name} click"),
                    Entered = _ => heard.Add($"{name} enter"),
                    Exited = _ => heard.Add($"{name} exit"),
                }
            )
            .Owner.Get<Widget>()!;

    /// <summary>
    /// Adds to the widget passed in and returns that same one, so it can wrap Listening and be
    /// shown in one expression. Each drag notes the frame's movement and the distance from the
    /// press.
    /// </summary>
    Widget Dragging(Widget widget, string name)
    {
        widget.With(
            new DragRelay
            {
                Began = _ => heard.Add($"{name} begin"),
                Dragged = e => heard.Add($"{name} drag {e.Delta.X} of {e.Position.X - e.PressPosition.X}"),
                Ended = _ => heard.Add($"{name} end"),
            }
        );
        return widget;
    }
}
