/*
 * Checks scrolling by finger, by wheel and from code, and where the content comes to rest. The
 * constructor shows a fresh view for each test, 1000 high over content of 3000, which leaves 2000
 * to scroll. Offset is in layout units and grows towards the end, while swipes are in screen units
 * and count double.
 */
namespace Zeth.Engine.Tests.Ui;

public class ScrollViewTests : InterfaceTest
{
    readonly ScrollView view;

    public ScrollViewTests() => view = Show(new ScrollView(new Column()) { new Widget().Sized(500, 3000) }.Sized(1000));

    float Offset => view.Content.AnchoredPosition.Y;

    [Fact]
    public void The_content_follows_the_finger_then_glides_and_stops_even_while_the_game_is_paused()
    {
        Clock.Scale = 0;
        Vector2 reported = default;
        view.Scrolled = position => reported = position;

        // Three moves of 20 make 120 layout units; the range leaves room for gliding in the frame
        // of the release.
        Swipe(Centre, new(0, 20), new(0, 20), new(0, 20));
        Assert.InRange(Offset, 120, 160);
        StepUntil(() => view.Velocity == Vector2.Zero, seconds: 3);

        Assert.InRange(Offset, 400, 800);
        // The reported position is 1 at the start and falls to 0 at the end.
        Assert.Equal(1 - Offset / 2000, reported.Y, 0.001);
    }

    [Theory]
    [InlineData(ScrollLimits.Elastic, true, 0)]
    [InlineData(ScrollLimits.Hard, false, 0)]
    [InlineData(ScrollLimits.None, true, -200)]
    public void A_pull_past_the_start_ends_as_the_limits_say(ScrollLimits limits, bool givesWay, float rest)
    {
        (view.Limits, view.Inertia) = (limits, false);

        Swipe(Centre, new Vector2(0, -100));
        Assert.Equal(givesWay, Offset < 0);
        StepSeconds(1);
        Assert.Equal(rest, Offset, 0.01);
    }

    [Fact]
    public void The_wheel_and_code_scroll_within_content_that_has_only_just_grown()
    {
        InputQueue.Wheel(Centre, -100);
        Step();
        Assert.Equal(2000, Offset);

        view.Add(new Widget().Sized(200).As(out var item));
        view.Add(new Widget().Sized(2000));
        // No frame has passed since the items were added, so ScrollTo must measure the new content
        // itself. The item's middle is at 3100, which puts the offset at 2600.
        view.ScrollTo(item);
        Assert.Equal(Centre.Y, item.ScreenRect.Center.Y, 0.01);

        view.Content.Children[^1].Active = false;
        StepSeconds(1);
        // Without the last item the content is 3200 high, so the view moves back from 2600 to
        // 2200.
        Assert.Equal(2200, Offset, 0.01);
    }

    [Fact]
    public void A_drag_across_an_inner_view_scrolls_the_outer_one()
    {
        var inner = new ScrollView(new Widget().Wide(5000), Axis.X) { Inertia = false }.Sized(1000);
        view.Add(inner);
        // The back is the start of the column, which brings the inner view under the finger.
        inner.MoveToBack();
        view.Inertia = false;

        // The mostly sideways swipe moves the inner view by 100 and the outer not at all; the
        // mostly upright one moves the outer by 60 and leaves the inner where it was.
        Swipe(Centre, new Vector2(-50, 5));
        Swipe(Centre, new Vector2(-5, 30));

        Assert.Equal((-100, 60), (inner.Content.AnchoredPosition.X, Offset));
    }
}
