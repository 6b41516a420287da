/*
 * Checks the values tweens give over time and how tween objects end and are reused. Rise builds
 * the usual linear tween of the field value and counts its completions, and After steps the clock
 * and then reads that value rounded. The expected tuples rely on evaluation from left to right:
 * After has to stand before completions or IsActive, so that these are read once the time has
 * passed.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Tweens;

public sealed class TweenTests : HostedTest
{
    float value;
    int completions;

    Tween Rise(float to, float seconds) =>
        Tween.To(() => value, to, seconds, v => value = v).Eased(Ease.Linear).OnComplete(() => completions++);

    float After(float seconds)
    {
        StepSeconds(seconds);
        return MathF.Round(value, 2);
    }

    [Fact]
    public void A_tween_takes_its_start_after_the_delay_eases_out_and_ends_exactly()
    {
        Tween.To(() => value, 0.3f, 1, v => value = v).Delayed(1).OnComplete(() => completions++);
        StepSeconds(0.5f);
        // Changed during the delay, so the tween must start from here. Halfway, the default ease
        // has covered 0.75 of the distance of 1: -0.7 + 0.75 = 0.05.
        value = -0.7f;

        Assert.Equal(0.05f, After(1));
        StepSeconds(0.5f);
        Assert.Equal((0.3f, 1), (value, completions));
    }

    /// <summary>
    /// At 1.2 s the second round is 0.2 in: it starts over at 2, runs back from 10 to 8, or adds to
    /// the first round to reach 12. Completion is counted once, after both rounds.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2, 10)]
    [InlineData(LoopKind.BackAndForth, 8, 0)]
    [InlineData(LoopKind.Incremental, 12, 20)]
    public void The_second_round_follows_the_loop_kind(LoopKind kind, float during, float end)
    {
        Rise(10, 1).Looped(2, kind);

        Assert.Equal((during, end, 1), (After(1.2f), After(5), completions));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2)]
    [InlineData(LoopKind.BackAndForth, 18)]
    public void A_sequence_appends_joins_and_loops(LoopKind kind, float inSecondRound)
    {
        float joined = 0;
        Tween
            .Sequence()
            .Append(Rise(10, 1))
            .AppendPause(1)
            .Append(Rise(20, 1))
            .Join(Tween.To(0, 1, 0.5f, v => joined = v))
            .Looped(Tween.Forever, kind);

        // One round lasts 3 s: a rise, a pause, and a second rise with the joined tween beside it.
        // At 2.5 s the value is 15 only because the second rise takes its start, 10, when its turn
        // comes and not when it is built.
        Assert.Equal((10, 0), (After(1.5f), joined));
        Assert.Equal((15, 1), (After(1), joined));
        // At 3.2 s the second round either begins again, at 2, or runs backwards from 20, at 18.
        Assert.Equal(inSecondRound, After(0.7f));
    }

    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 10, 1)]
    public void Killing_by_target_completes_only_on_request(bool complete, float end, int completed)
    {
        Rise(10, 1).For(this);
        var other = Tween.After(5, null);
        StepSeconds(0.5f);

        Tween.KillAll(this, complete);

        // After another second the value has not moved on, and the tween without this target is
        // still running.
        Assert.Equal((end, completed, true), (After(1), completions, other.IsActive));
    }

    [Fact]
    public void A_tween_ends_silently_with_its_target()
    {
        var target = new SceneObject();
        var tween = Rise(10, 1).For(target);
        StepSeconds(0.5f);
        target.DestroyNow();

        Assert.Equal((5, 0, false), (After(1), completions, tween.IsActive));
    }

    [Fact]
    public void Only_an_unscaled_tween_runs_in_a_pause_and_an_ended_one_can_restart()
    {
        Clock.Scale = 0;
        var scaled = Tween.After(0.1f, null);
        // Kept, so that it can be restarted after its end; an ended tween is otherwise handed out
        // again for another use.
        var tween = Rise(10, 1).Unscaled().Kept();
        Assert.Equal((10, true), (After(2), scaled.IsActive));

        tween.Restart();
        // Halfway to 10 from 0: a restart begins at the first start value, not at the 10 it had
        // reached.
        Assert.Equal(5, After(0.5f));
        tween.IsPaused = true;
        Assert.Equal(5, After(0.5f));
    }

    [Fact]
    public void An_ended_tween_serves_again_with_every_setting_afresh_and_a_kept_one_does_not()
    {
        var target = new SceneObject();
        var ended = Rise(10, 1).Delayed(0.5f).Looped(3).For(target);
        var kept = Tween.To(0, 1, 0.1f, _ => { }).Kept();
        // Delay and three rounds take 3.5 s, so by now the tween is over and free for reuse.
        StepSeconds(4);

        var again = Tween.To(() => value, 20, 1, v => value = v);
        var other = Tween.To(0, 1, 1, _ => { });

        // Neither the delay, the rounds, the target, the callback nor the linear ease of its earlier use is left.
        Assert.Same(ended, again);
        Assert.NotSame(kept, other);
        // From 10 to 20 with the default ease, halfway gives 10 + 0.75 * 10 = 17.5; the earlier
        // linear ease would give 15. The single completion below dates from the first use.
        Assert.Equal((17.5f, false), (After(0.5f), Tween.IsTweening(target)));
        Assert.Equal((20, 1), (After(0.5f), completions));
    }

    [Fact]
    public void A_sequence_hands_back_its_parts_and_a_widgets_tween_made_again_allocates_nothing()
    {
        var widget = new Widget();
        void Fade() => Tween.Sequence().Append(widget.TweenAlpha(0, 0.2f)).Append(widget.TweenAlpha(1, 0.2f));
        // The first run makes the objects that the measured second one then reuses.
        Fade();
        StepSeconds(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Fade();
        StepSeconds(0.3f);
        float midway = widget.Alpha;
        StepSeconds(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At 0.3 s the second tween is halfway from 0 to 1, which the default ease puts at 0.75.
        Assert.Equal((0.75f, 1), (MathF.Round(midway, 2), widget.Alpha));
    }

    [Fact]
    public void Every_ease_runs_without_a_jump_from_zero_to_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 0.001 apart, so a difference of 0.05 or more means a jump
            // and not just a steep ease.
            for (int i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }
}
