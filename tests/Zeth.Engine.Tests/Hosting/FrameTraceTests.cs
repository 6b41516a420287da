/*
 * Checks what FrameTrace reports about a frame, using one component that is slow and allocates and
 * one that does nothing. The trace describes the latest frame only, so a test must read it before
 * stepping again. Callbacks are charged only while the static TimesCallbacks is on, which is why
 * it is switched off in a finally block.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Hosting;

public sealed class FrameTraceTests : HostedTest
{
    /// <summary>Spends a while and allocates in its frame callback, but only once asked.</summary>
    sealed class Costly : Component
    {
        public bool IsBusy { get; set; }
        public object? Kept { get; private set; }

        protected override void OnFrame()
        {
            if (!IsBusy)
                return;
            Kept = new byte[64 * 1024];
            Thread.Sleep(5);
        }
    }

    sealed class Idle : Component
    {
        protected override void OnFrame() { }
    }

    [Fact]
    public void The_trace_charges_a_frame_to_its_phase_its_slowest_callback_and_its_work()
    {
        var costly = new SceneObject("costly").With(new Costly());
        new SceneObject("idle").With(new Idle());
        FrameTrace.TimesCallbacks = true;
        try
        {
            Step();
            // Both components start in this first frame. The costly one is made busy only
            // afterwards, so the start counts and the charges are checked in different frames.
            Assert.Equal(2, FrameTrace.Count(FrameTrace.Work.Starts));
            costly.IsBusy = true;
            Step();
        }
        finally
        {
            FrameTrace.TimesCallbacks = false;
        }

        Assert.Same(costly, FrameTrace.SlowestCallback);
        Assert.Equal("OnFrame", FrameTrace.SlowestCallbackName);
        // The callback sleeps for 5 ms; the bound of 4 leaves room for timer inaccuracy, and no
        // callback can take longer than its frame phase.
        Assert.InRange(FrameTrace.SlowestCallbackMilliseconds, 4, FrameTrace.Milliseconds(FrameTrace.Phase.Frame));
        Assert.Same(costly, FrameTrace.MostAllocating);
        Assert.InRange(FrameTrace.MostAllocatedBytes, 64 * 1024, FrameTrace.Bytes(FrameTrace.Phase.Frame));
        // Counts and charges start afresh with every frame.
        Assert.Equal(0, FrameTrace.Count(FrameTrace.Work.Starts));
        Assert.Equal(0, FrameTrace.Bytes(FrameTrace.Phase.Draw));
    }

    [Fact]
    public void Without_timed_callbacks_only_the_phases_are_charged()
    {
        new SceneObject().With(new Costly { IsBusy = true });
        Step();

        Assert.Null(FrameTrace.SlowestCallback);
        Assert.True(FrameTrace.Milliseconds(FrameTrace.Phase.Frame) >= 4);
    }
}
