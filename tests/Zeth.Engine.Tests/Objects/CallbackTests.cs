/*
 * Pins down when and in what order the engine calls its components. Probes write their callbacks
 * to one shared list, tests change the scene or step frames, and AssertTrace compares the list
 * with an expected line of words. Actions hooked into a probe's Then change the scene from inside
 * a callback, which is how switching, creating and destroying within a running phase are tested.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Objects;

public sealed class CallbackTests : HostedTest
{
    readonly List<string> trace = [];

    /// <summary>
    /// Clears the list after a match, so that the next check sees only what has happened since this
    /// one.
    /// </summary>
    void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', trace));
        trace.Clear();
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_each_phase_in_order_of_creation()
    {
        var a = new SceneObject().With(new Probe("a.", trace));
        var b = new SceneObject().With(new Probe("b.", trace));
        AssertTrace("a.create a.enable b.create b.enable");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            trace.Add("routine");
            yield return Wait.EndOfFrame;
            trace.Add("end");
        }
        // Moves b among its siblings, yet the expected trace keeps a first: callbacks go by order
        // of creation and not by place in the tree.
        b.Owner.MoveToBack();
        a.StartRoutine(Steps());
        Tween.After(0, () => trace.Add("tween"));
        // Destroy only marks the object. b still runs every phase of this frame, and its disable
        // and destroy come after the end-of-frame routines.
        b.Owner.Destroy();
        Step();

        AssertTrace(
            "a.start b.start a.fixed b.fixed a.frame b.frame routine tween a.late b.late end b.disable b.destroy"
        );
        Assert.True(b.IsGone);
    }

    [Fact]
    public void Creation_waits_for_the_first_activation_and_start_runs_once()
    {
        var parent = new SceneObject().Inactive();
        var probe = new SceneObject("", parent).With(new Probe("", trace));
        // This component is destroyed before it was ever created, so it must leave no callback at
        // all, not even destroy.
        parent.With(new Probe("never.", trace)).DestroyNow();
        Step();
        AssertTrace("");

        // Switched on and off between two frames, the probe is created and enabled but not
        // started; start waits for a frame that finds it active.
        parent.Active = true;
        parent.Active = false;
        Step();
        AssertTrace("create enable disable");

        parent.Active = true;
        Step();
        probe.Enabled = false;
        Step();
        probe.Enabled = true;
        // At scale 0 no time passes for fixed steps, so the last frame gives frame and late
        // without fixed. Enabling again does not bring a second start either.
        Clock.Scale = 0;
        Step();
        Host.SetPaused(true);
        AssertTrace("enable start fixed frame late disable enable frame late pause");
    }

    [Fact]
    public void A_template_stands_complete_under_its_parent_before_its_components_are_created()
    {
        string? seen = null;
        var template = new Template(
            "Page",
            () =>
            {
                var child = new SceneObject("Child");
                // Keeps the path seen by the first callback only. Had the child been created while
                // the factory was still building, the path would lack Canvas and the name Page,
                // which the factory does not set.
                child.With(new Probe("", trace) { Then = _ => seen ??= child.Path });
                return new SceneObject { child };
            }
        );

        template.Instantiate(new SceneObject("Canvas"));

        Assert.Equal("Canvas/Page/Child", seen);
    }

    [Fact]
    public void An_inspected_instance_never_comes_to_life_and_leaves_nothing_behind()
    {
        var template = new Template("Page", () => new SceneObject().With(new Probe("", trace)));

        Assert.Equal(1, template.Inspect(instance => instance.Components.Count));
        Step();

        Assert.Empty(trace);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // Throws in the frame phase only, and writes to a list of its own, so that the shared
        // trace shows just the healthy probe getting through the whole frame.
        new SceneObject("Broken", new SceneObject("Root")).With(
            new Probe("", []) { Then = callback => ArgumentOutOfRangeException.ThrowIfEqual(callback, "frame") }
        );
        new SceneObject().With(new Probe("", trace));

        var error = Assert.Single(Errors.During(() => Step()));

        Assert.Contains("Root/Broken", error.Message);
        AssertTrace("create enable start fixed frame late");
    }

    [Fact]
    public void A_scene_load_is_only_requested_and_spares_marked_objects()
    {
        Scenes.Register("Next", () => new SceneObject("New"));
        var leaving = new SceneObject("Old");
        _ = new SceneObject("Resident") { SurvivesSceneLoads = true };

        // Only notes the wish: the old object is still there right after the call and is gone once
        // a frame has run.
        Scenes.Load("Next");
        Assert.False(leaving.IsGone);
        Step();

        Assert.True(leaving.IsGone);
        Assert.Equal(["Resident", "New"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Background_results_arrive_on_the_main_thread_before_the_clock_runs_away()
    {
        // Zero stands for "not arrived yet", which is what StepUntil waits to see change.
        int thread = 0;
        MainThread.Current.Await(Task.Delay(50), _ => thread = Environment.CurrentManagedThreadId);

        StepUntil(() => thread != 0);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_component_switched_within_a_phase_runs_in_it_only_if_its_turn_is_still_to_come()
    {
        // Set to null first because the lambdas below capture all four variables before the last
        // probes exist; the actions run only once all are assigned.
        Probe a = null!,
            b = null!,
            c = null!,
            d = null!;
        bool switching = false;
        void Switch(Action change, string callback)
        {
            // Without the check for the callback, a's own disable and enable would set off the
            // change again from within itself.
            if (switching && callback == "frame")
                change();
        }
        a = new SceneObject().With(
            new Probe("a.", trace)
            {
                Then = callback =>
                    Switch(
                        () =>
                        {
                            // b is passed over; a is not met again; d, parked before the phase, is met in its turn.
                            b.Enabled = false;
                            a.Enabled = false;
                            a.Enabled = true;
                            d.Enabled = true;
                        },
                        callback
                    ),
            }
        );
        b = new SceneObject().With(new Probe("b.", trace));
        c = new SceneObject().With(
            new Probe("c.", trace) { Then = callback => Switch(() => b.Enabled = true, callback) }
        );
        d = new SceneObject().With(new Probe("d.", trace));
        // Gets every start out of the way, so that the trace of the lone frame phase holds none.
        Step();
        d.Enabled = false;
        trace.Clear();

        switching = true;
        Lifecycle.RunFrame();
        switching = false;

        // c enables b again, but b's turn was before c's and is lost for this phase. a has already
        // run and is not met twice, while d's turn still lies ahead.
        AssertTrace("a.frame b.disable a.disable a.enable d.enable c.frame b.enable d.frame");
        // In the next full frame all four run exactly once, so the switching has left no one
        // missing or doubled in the phase's list.
        Step();
        Assert.Equal(4, trace.Count(line => line.EndsWith(".frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_made_within_a_phase_waits_for_the_next_frame_and_a_destroyed_one_leaves_it()
    {
        var first = new SceneObject().With(new Probe("first.", trace));
        Probe? made = null;
        var maker = new SceneObject().With(
            new Probe("maker.", trace)
            {
                Then = callback =>
                {
                    // The check for null makes one probe only, although maker runs this callback
                    // in both frames.
                    if (callback == "frame" && made is null)
                        made = new SceneObject().With(new Probe("made.", trace));
                    if (callback == "late")
                        first.DestroyNow();
                },
            }
        );
        Step();
        Step();

        // made is created and enabled at once but gets neither frame nor late until it has had its
        // start in the second frame. first still gets its late, as its turn comes before maker's,
        // and nothing after its destroy, though maker calls DestroyNow again.
        AssertTrace(
            "first.create first.enable maker.create maker.enable first.start maker.start first.fixed maker.fixed "
                + "first.frame maker.frame made.create made.enable first.late maker.late first.disable first.destroy "
                + "made.start maker.fixed made.fixed maker.frame made.frame maker.late made.late"
        );
        Assert.NotNull(maker);
    }
}
