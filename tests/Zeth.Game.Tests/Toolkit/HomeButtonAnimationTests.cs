/*
 * Tests a button that fades in and out by turns, and that a restarted blink allocates nothing. The
 * animation sits on a parent holder, not on the button, which it switches on and off.
 */
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Tests.Toolkit;

public sealed class HomeButtonAnimationTests : GameTest
{
    readonly Widget button = new();
    readonly HomeButtonAnimation blinking;

    public HomeButtonAnimationTests()
    {
        var holder = new Widget();
        button.SetParent(holder);
        button.Active = false;
        blinking = holder.With(new HomeButtonAnimation(button));
    }

    [Fact]
    public void The_button_fades_in_and_out_in_turns_until_it_is_hidden()
    {
        blinking.ButtonAnimation();
        StepSeconds(0.6f);
        // Fully visible at 0.6 seconds, switched off by 1.3 and visible again at 2.0.
        Assert.True(button is { Active: true, Alpha: 1 });
        StepSeconds(0.7f);
        Assert.False(button.Active);
        StepSeconds(0.7f);
        Assert.True(button is { Active: true, Alpha: 1 });

        blinking.ButtonHide();
        // Much longer than one turn, so a blink that was still running would have shown the button
        // again.
        StepSeconds(2);
        Assert.False(button.Active);
    }

    [Fact]
    public void A_blink_makes_nothing_once_its_fades_have_run()
    {
        blinking.ButtonAnimation();
        // Several turns, so that whatever the fades need has been made before counting starts.
        StepSeconds(4.8f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        blinking.ButtonAnimation();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
