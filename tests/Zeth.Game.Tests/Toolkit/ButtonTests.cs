/*
 * Tests how buttons take taps, holds and presses, and how their animations answer. All tests share
 * one button in the middle of a canvas, and a counter for its taps; most input goes through the
 * real hit test, so whatever lies on top matters. After an accepted tap a short guard refuses
 * further ones, which is why tests settle between taps that should both count.
 */
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Tests.Toolkit;

public sealed class ButtonTests : ScreenTest
{
    readonly Canvas canvas = new();
    readonly Button button = new Button().Sized(200, 100);
    int taps;
    int holds;

    public ButtonTests()
    {
        canvas.Add(button.OnTap(() => taps++));
        // Gives the canvas time to lay itself out before a test aims at the button.
        Settle();
    }

    [Fact]
    public void All_buttons_share_one_guard_which_a_refusal_does_not_prolong()
    {
        // With game time stopped, the guard can only run out if it counts real time.
        Clock.Scale = 0;
        canvas.Add(new Button().Sized(100).At(0, 300).OnTap(() => taps += 10).As(out var other));
        foreach (var tapped in (Button[])[button, other, button, other])
        {
            Tap(tapped);
            Step(4);
        }
        // Each round takes six frames, two for the tap and four more. The first and third taps
        // count; the second and fourth fall to the guard. A guard per button would let the other
        // one add 10, and a guard prolonged by refusals would block the third tap and leave 1.
        Assert.Equal(2, taps);
    }

    [Fact]
    public void A_shield_over_a_screen_takes_the_taps_until_the_fingers_rest_and_then_lets_them_through()
    {
        Touch(ScreenMiddle);
        PressShield.Raise(canvas);
        StepSeconds(1);
        Lift(ScreenMiddle);
        // Four taps, each after half the rest time, add up to twice that time, yet every touch
        // starts the wait anew and the shield stays.
        for (int tap = 0; tap < 4; tap++)
        {
            StepSeconds(PressShield.RestSeconds / 2);
            Tap(button);
        }
        Assert.Equal(0, taps);
        Assert.NotNull(Scenes.Find<PressShield>());

        StepSeconds(PressShield.RestSeconds + 0.1f);
        Assert.Null(Scenes.Find<PressShield>());
        Tap(button);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_hold_fires_once_and_a_tap_or_a_refused_press_never()
    {
        button.OnHold(() => holds++);
        Tap(button);
        // This press follows the tap at once and is refused by the guard, so holding it for a
        // second must not count as a hold.
        Hold();
        Assert.Equal(0, holds);
        Settle();
        Hold();
        Assert.Equal(1, holds);

        void Hold()
        {
            Touch(ScreenMiddle);
            StepSeconds(1);
            Lift(ScreenMiddle);
        }
    }

    [Fact]
    public void Touches_pass_an_ignoring_button_and_stop_at_an_invisible_catcher()
    {
        canvas.Add(new IgnoreTouchUI().Fill());
        Tap(button);
        canvas.Add(new GraphicCast().Fill());
        // Lets the guard run out, so that only the catcher can be what stops the second tap.
        Settle();
        Tap(button);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 0)]
    public void A_pressed_target_shrinks_about_its_middle_and_comes_back(float pivotX, float pivotY)
    {
        var target = new Widget { Pivot = new(pivotX, pivotY) }.Sized(200, 100);
        canvas.Add(target);
        // Moves the button from the canvas into the target; the animation then scales this parent,
        // not the button.
        target.Add(button);
        button.With(new UiLongPress());
        button.With(new HomeButtonClickAnimation());
        var middle = MiddleOf(target);

        Touch(middle);
        Settle();
        Assert.Equal(0.9f, target.LocalScale.X, 0.001f);
        // Scaling works about the pivot. With the pivot in a corner of 200 by 100 the middle would
        // drift by 10 and 5 at a scale of 0.9, so the animation must shift the position to match,
        // and undo that on release.
        Assert.Equal(0, Vector2.Distance(middle, MiddleOf(target)), 0.01f);
        Lift(middle);
        Settle();
        Assert.Equal(1, target.LocalScale.X);
        Assert.Equal(0, target.AnchoredPosition.Length(), 0.01f);

        // A click made from code has no press or release, but must still show the dip and recover.
        button.Click();
        Step(3);
        Assert.Equal(0.9f, target.LocalScale.X, 0.001f);
        Settle();
        Assert.Equal(1, target.LocalScale.X);
    }

    [Fact]
    public void A_press_is_not_shown_on_a_button_that_scrolls_away()
    {
        var animation = button
            .Named("Cell")
            .With(new HomeButtonClickAnimation { targetName = "Cell", pointerDownCorrectCount = 2 });
        animation.PointerDown();
        // Moves the button while pressed, as a scrolling list would; the press must then leave no
        // trace in the scale.
        button.AnchoredPosition += Vector2.UnitY;
        Settle();
        animation.PointerUp();
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void A_looping_pulse_plays_every_other_round_backwards()
    {
        button.With(
            new UIScaleAnimation(
                new(UIScaleAnimation.ScenarioType.Wait, 0.4f),
                new(UIScaleAnimation.ScenarioType.Scale, 0.2f, 2)
            )
            {
                IsLoop = true,
            }
        );
        // The first two samples, at 0.2 and 0.4 seconds, fall in the wait, and the third comes as
        // the growth to 2 ends. It is back at 1 by 0.8 and at 2 by 1.0, so no wait separates that
        // shrink from the next growth.
        foreach (float scale in (float[])[1, 1, 2, 1, 2, 1, 1])
        {
            StepSeconds(0.2f);
            Assert.Equal(scale, button.LocalScale.X, 0.01f);
        }
    }
}
