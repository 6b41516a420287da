/*
 * Tests the fades, blinks and movements of one animated piece on a widget. Look pairs the widget's
 * alpha with whether it takes touches, because a fade changes both, though not at the same moment.
 * Several tests start fades that overlap, and others count allocated bytes, since finished tweens
 * are used again by later ones, even on other pieces. That reuse is also why a piece must not hand
 * out a tween that has ended.
 */
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Tests.Toolkit;

public sealed class HomeAnimationItemTests : GameTest
{
    readonly Widget widget = new();
    readonly HomeAnimationItem piece;

    public HomeAnimationItemTests() => piece = widget.With(new HomeAnimationItem());

    (float Alpha, bool TakesTouches) Look => (widget.Alpha, widget.TakesTouches);

    [Fact]
    public void Touches_stop_as_a_fade_out_begins_and_return_as_a_fade_in_ends()
    {
        piece.fadeTime = 0.1f;
        piece.FadeOut();
        // Read before any time passes: the piece is still fully visible but already refuses
        // touches.
        Assert.Equal((1, false), Look);
        StepSeconds(0.1f);
        Assert.Equal((0, false), Look);

        // FadeIn has to switch the widget on again itself. At 0.4 seconds it is still under way
        // and takes no touches; at 0.5 it is done.
        widget.Active = false;
        piece.FadeIn();
        StepSeconds(0.4f);
        Assert.True(widget is { Active: true, Alpha: > 0 and < 1, TakesTouches: false });
        StepSeconds(0.1f);
        Assert.Equal((1, true), Look);
    }

    [Fact]
    public void A_fade_in_overtakes_a_longer_fade_out_whose_callback_still_runs()
    {
        int calls = 0;
        piece.FadeOutCall(() => calls++);
        // Shorter than the fade-out under way, and started later. The piece must end visible,
        // while the overtaken fade still owes its callback once.
        piece.FadeIn(0.1f, 0, 0, 1);
        StepSeconds(1);
        Assert.Equal((1, true), Look);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Overlapping_fade_outs_each_call_their_own_callback_once()
    {
        List<string> calls = [];
        piece.FadeOutCall(() => calls.Add("first"));
        StepSeconds(0.2f);
        piece.FadeOut(0.1f, 0, 1, 0);
        piece.FadeOutCall(() => calls.Add("second"));
        StepSeconds(1);
        piece.fadeTime = 0.1f;
        // Brings the piece back first, because a fade-out on a piece that is already gone does not
        // run its callback.
        piece.FadeIn();
        StepSeconds(0.2f);
        piece.FadeOutCall(() => calls.Add("third"));
        StepSeconds(1);

        // Sorted before comparing, so the test demands each callback exactly once but not the
        // order in which they came.
        Assert.Equal(["first", "second", "third"], calls.Order());
        Assert.Equal((0, false), Look);
    }

    [Fact]
    public void A_fade_out_makes_nothing_once_one_has_ended()
    {
        piece.FadeOut(0.1f, 0, 1, 0);
        StepSeconds(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        piece.FadeOut(0.1f, 0, 1, 0);
        // The count is read as an argument, before the assert does any work of its own, so
        // equality means that the call allocated nothing on this thread.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A warning edge blinks for the first time in the middle of a fight.</summary>
    [Fact]
    public void A_pieces_first_blink_makes_nothing_once_another_has_blinked()
    {
        piece.Blink(1, 0.5f, 0.8f);
        StepSeconds(0.2f);
        // Ends the first blink so that the second piece can use what it leaves behind.
        piece.tweener!.Kill();
        StepSeconds(0.1f);
        // Made before the count is taken, so that only the blink itself is measured.
        var other = new Widget().With(new HomeAnimationItem());

        long before = GC.GetAllocatedBytesForCurrentThread();
        other.Blink(1, 0.5f, 0.8f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        StepSeconds(0.4f);
        Assert.True(other.canvasGroup.Alpha is > 0.5f and < 1);
    }

    [Fact]
    public void A_piece_that_is_there_already_is_not_faded()
    {
        piece.FadeIn(activeCheck: true);
        Assert.Equal(1, widget.Alpha);

        widget.Alpha = 0;
        piece.FadeOutCall(() => Assert.Fail("Nothing was faded."));
        StepSeconds(1);
        // The callback must not run when alpha is already 0, but touches are still switched off.
        Assert.Equal((0, false), Look);
    }

    [Fact]
    public void A_pieces_ended_fade_is_not_handed_out_once_it_serves_another_pieces_fade()
    {
        var otherWidget = new Widget();
        var other = otherWidget.With(new HomeAnimationItem { fadeTime = 0.2f });
        piece.fadeTime = 0.1f;
        piece.FadeIn();
        Assert.NotNull(piece.tweener);
        StepSeconds(0.2f);

        other.FadeOut();
        // The ended tween may now be driving the other piece's fade, so this piece must report
        // none. Otherwise the Kill below would stop the wrong fade halfway.
        Assert.Null(piece.tweener);
        piece.tweener?.Kill();
        StepSeconds(0.1f);
        Assert.True(other.tweener is { IsActive: true } && otherWidget.Alpha is > 0 and < 1);
        StepSeconds(0.2f);
        Assert.Equal(0, otherWidget.Alpha);
    }

    [Fact]
    public void Killing_the_widgets_tweens_ends_its_bobbing_but_not_its_fade()
    {
        widget.AnchoredPosition = new(5, 100);
        piece.MoveDownLoopStart(0.2f, -10);
        StepSeconds(0.2f);
        // A negative distance moves up: 100 becomes 110 after 0.2 seconds, and another 0.2 brings
        // it back to 100.
        Assert.Equal(new(5, 110), widget.AnchoredPosition);
        StepSeconds(0.2f);
        piece.FadeOut();
        Tween.KillAll(widget);
        // Relative to where the bobbing stopped: 100 + 20 = 120. A loop still alive would pull it
        // off that height, and a fade killed with it would not reach 0.
        piece.MoveY(20, 0.1f);
        StepSeconds(1);
        Assert.Equal((new Vector2(5, 120), 0f), (widget.AnchoredPosition, widget.Alpha));
    }
}
