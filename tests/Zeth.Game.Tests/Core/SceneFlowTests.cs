/*
 * Drives the scene manager frame by frame and records the scenes loaded and the tasks reported to
 * the caller. An ordinary change goes straight through the blank scene, while a change to Home
 * first runs the steps queued by its controller. EnterHome installs a test controller before
 * asking for the change, and the small task classes at the end decide how each step finishes.
 */
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Testing;
using static Zeth.Game.Core.SceneFlow.ZethTask.PROCESS_STEP;

namespace Zeth.Game.Tests.Core;

public sealed class SceneFlowTests : HostedTest
{
    const string Home = GlobalConst.SCENE_NAME_HOME;
    const string Title = GlobalConst.SCENE_NAME_TITLE;
    const string Blank = GlobalConst.SCENE_NAME_BLANK;

    readonly List<string> loaded = [];
    readonly List<ZethTask?> reported = [];

    public SceneFlowTests()
    {
        Scenes.Register(Blank, ZethBlankScene.Build);
        Scenes.Register(Home, () => { });
        Scenes.Register(Title, () => { });
        Scenes.Loaded += loaded.Add;
    }

    static ZethSceneManager Manager => ZethSceneManager.Instance;

    [Fact]
    public void An_ordinary_change_reports_at_once_and_passes_through_the_blank_scene()
    {
        // The report comes inside the call, before any frame, and carries a task that is still in
        // its initial state.
        Manager.ChangeScene(Title, reported.Add);
        Assert.Equal(PROCESS_STEP_NONE, Assert.Single(reported)!.processStep);
        Step(3);
        Assert.Equal([Blank, Title], loaded);
    }

    [Fact]
    public void Home_is_entered_after_one_frame_for_each_step()
    {
        // Five steps use five frames without a report; the sixth frame reports null, which means
        // success, and two more frames load Blank and Home.
        EnterHome([.. Enumerable.Range(0, 5).Select(_ => new Ends(PROCESS_STEP_DONE))]);
        Step(5);
        Assert.Empty(reported);
        Step();
        Assert.Null(Assert.Single(reported));
        Step(2);
        Assert.Equal([Blank, Home], loaded);
    }

    [Fact]
    public void A_failed_step_is_reported_and_holds_back_the_rest()
    {
        // The polled step has to finish before the failing one gets its turn; the third must stay
        // untouched, which its initial state proves.
        ZethTask[] steps = [new Polled(), new Ends(PROCESS_STEP_ERROR), new Ends(PROCESS_STEP_DONE)];
        EnterHome(steps);
        Step(10);
        Assert.Same(steps[1], Assert.Single(reported));
        Assert.Equal(PROCESS_STEP_NONE, steps[2].processStep);
        Assert.Empty(loaded);
    }

    [Fact]
    public void Another_change_cancels_the_running_entry()
    {
        // This task stays unfinished until the test itself marks it done, after the change to
        // Title. Even then the abandoned entry must neither load Home nor report.
        var waiting = new ZethTask();
        EnterHome([waiting]);
        Step(2);
        Manager.ChangeScene(Title);
        Step(3);
        waiting.processStep = PROCESS_STEP_DONE;
        Step(5);
        Assert.Equal([Blank, Title], loaded);
        Assert.Empty(reported);
    }

    [Fact]
    public void A_finished_step_can_divert_the_entry()
    {
        // The controller's callback asks for Title while the entry is still running, so Home is
        // never loaded and its caller hears nothing.
        EnterHome([new Ends(PROCESS_STEP_DONE)], onDone: () => Manager.ChangeScene(Title));
        Step(8);
        Assert.Equal([Blank, Title], loaded);
        Assert.Empty(reported);
    }

    void EnterHome(ZethTask[] steps, Action? onDone = null)
    {
        // The controller must be in place before the change is asked for, since the entry takes
        // its steps from it.
        Manager.zethHomeSceneController = new Entry(steps, onDone);
        Manager.ChangeScene(Home, reported.Add);
    }

    sealed class Entry(ZethTask[] steps, Action? onDone) : ZethSceneController
    {
        protected override void AddProcessList() => Array.ForEach(steps, processList.Enqueue);

        protected override void CallBackTaskDone(ZethTask task) => onDone?.Invoke();
    }

    sealed class Ends(ZethTask.PROCESS_STEP outcome) : ZethTask
    {
        public override void Excute() => processStep = outcome;
    }

    /// <summary>
    /// Running this step only turns on polling; it becomes done when its status is checked, unlike
    /// Ends, which settles as soon as it runs.
    /// </summary>
    sealed class Polled : ZethTask
    {
        public override void Excute() => tickCheck = true;

        public override void CheckProcessStatus() => processStep = PROCESS_STEP_DONE;
    }
}
