/*
 * Checks on which frame routines and delayed calls resume, and how their objects are reused.
 * Noting is the common routine: it notes the frame number after each of its waits, so a list of
 * numbers shows the whole course. Frames run at 30 a second, which makes 0.1 s three frames.
 */
using Zeth.Engine.Tests.Objects;
using Zeth.Testing;

namespace Zeth.Engine.Tests.Timing;

public sealed class RoutineTests : HostedTest
{
    readonly Component owner = new SceneObject().With(new Probe("", []));
    readonly List<int> frames = [];

    IEnumerator<Wait> Noting(params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Clock.FrameCount);
        }
    }

    /// <summary>
    /// At half speed the scaled 0.1 s takes six frames, from 4 to 10, and the last wait falls
    /// beyond the ten steps. At scale 0 it never ends, yet the wait of zero seconds still does.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 4, 7, 8 })]
    [InlineData(0.5f, new[] { 1, 4, 10 })]
    [InlineData(0, new[] { 1, 4 })]
    public void Only_a_wait_for_scaled_seconds_follows_the_time_scale(float scale, int[] expected)
    {
        Clock.Scale = scale;
        owner.StartRoutine(Noting(Wait.Seconds(0), Wait.RealSeconds(0.1f), Wait.Seconds(0.1f), Wait.Frame));

        Step(10);

        Assert.Equal(expected, frames);
    }

    [Fact]
    public void Waiting_for_another_routine_loses_no_frame()
    {
        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Noting());
            yield return owner.StartRoutine(Noting());
            // Negative numbers mark the outer routine. Empty inner routines cost it no frame,
            // hence the 0 at the start, and the final -2 shows it going on in the same frame as
            // the inner one that ended at 2.
            frames.Add(-Clock.FrameCount);
            yield return Wait.For(Noting(Wait.Frame));
            yield return owner.StartRoutine(Noting(Wait.Frame));
            frames.Add(-Clock.FrameCount);
        }

        owner.StartRoutine(Outer());
        Step(5);

        Assert.Equal([0, 1, 2, -2], frames);
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation()
    {
        owner.StartRoutine(Noting(Wait.Frame, Wait.Frame));
        owner.Enabled = false;
        Step();
        // Switching the object off drops the routine for good; switching it on again does not
        // resume it, so the second wait is never noted.
        owner.Owner.Active = false;
        owner.Owner.Active = true;
        Step();

        Assert.Equal([1], frames);
    }

    [Fact]
    public void A_detached_routine_serves_again_once_over_with_nothing_of_its_last_steps()
    {
        owner.RunDetached(Noting(Wait.Seconds(0.1f)));
        Step(5);
        // The routine itself ended at frame 3, two frames earlier, which is the first number
        // expected.
        int ended = Clock.FrameCount;
        // The next ones take the place of the one that ended, and start without its wait.
        owner.RunDetached(Noting(Wait.Frame));
        owner.RunDetached(Noting(Wait.Frame, Wait.Frame));
        Step(3);
        owner.RunDetached(Noting(Wait.Frame, Wait.Frame));
        Step();
        owner.Owner.Active = false;
        Step(3);

        Assert.Equal([ended - 2, ended + 1, ended + 1, ended + 2, ended + 4], frames);
    }

    [Fact]
    public void Routines_started_within_the_reserved_room_grow_nothing()
    {
        const int Many = 40;
        // The iterators are built beforehand, so that only the starting is measured.
        var steps = Enumerable.Range(0, Many).Select(_ => Noting(Wait.Frame)).ToArray();
        Routine.Reserve(Many);
        owner.ReserveRoutines(Many);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var step in steps)
            owner.RunDetached(step);
        // Read before the step, in which the growing list of frames would be counted too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Step();

        Assert.Equal(0, allocated);
        Assert.Equal(Many, frames.Count);
    }

    [Fact]
    public void A_released_routine_runs_no_more_and_then_serves_another()
    {
        // Notes frame 1 and is released before its second wait ends, so frame 2 is missing from
        // the result.
        var released = owner.StartRoutine(Noting(Wait.Frame, Wait.Frame, Wait.Frame));
        Step();
        released.Release();
        Step();
        // Starting another drops the released one from the component, and the next takes its place.
        owner.RunDetached(Noting());
        owner.RunDetached(Noting(Wait.Frame, Wait.Frame));
        int started = Clock.FrameCount;
        Step(3);

        Assert.Equal([started - 1, started + 1, started + 2], frames);
    }

    [Fact]
    public void Delayed_calls_stack_and_are_cancelled_together()
    {
        void Note() => frames.Add(Clock.FrameCount);
        owner.CallAfter(0.1f, Note);
        owner.CallAfter(1, Note);
        owner.CallEvery(0.1f, 0.2f, Note);

        Step(10);
        // Each mention of Note makes a new delegate, so the calls are matched by method and target
        // and not by reference. This drops both the call due at frame 30 and the repeating one due
        // next at 15.
        owner.CancelCalls(Note);
        Step(30);

        Assert.Equal([3, 3, 9], frames);
    }
}
