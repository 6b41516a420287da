using Zeth.Game.Core.Waiting;
using static Zeth.Game.Core.SceneFlow.ZethTask.PROCESS_STEP;

namespace Zeth.Game.Core.SceneFlow;

/// <summary>Runs the steps before a scene's entry, one after another, and then loads the blank scene.</summary>
public abstract class ZethSceneController
{
    Routine? stepping;

    protected Queue<ZethTask> processList { get; } = [];

    /// <summary>Starts over with a fresh queue. There is no time-out: a retry may still finish a step.</summary>
    public void Excute(Action<ZethTask?>? callback)
    {
        Cancel();
        Init();
        AddProcessList();
        stepping = CustomCoroutine.Resident._StartCoroutine(UpdateStep(callback));
    }

    /// <summary>Ends a running entry without a callback or a scene load.</summary>
    public void Cancel() => stepping?.Stop();

    protected virtual void Init() => processList.Clear();

    protected abstract void AddProcessList();

    /// <summary>Sees every finished step once. A scene change from here diverts the entry.</summary>
    protected virtual void CallBackTaskDone(ZethTask task) { }

    /// <summary>Tells the player of a failed step when the caller has not asked to hear of it.</summary>
    protected virtual void Error(ZethTask task) =>
        Log.Warning($"The scene was not entered: {task.GetType().Name} failed.");

    IEnumerator<Wait> UpdateStep(Action<ZethTask?>? callback)
    {
        yield return Wait.Frame;
        var entry = stepping!;
        while (processList.TryPeek(out var task))
        {
            task.processStep = PROCESS_STEP_PROCESSING;
            task.Excute();
            yield return Wait.Frame;
            while (task.processStep is not (PROCESS_STEP_DONE or PROCESS_STEP_ERROR))
            {
                if (task.tickCheck)
                    task.CheckProcessStatus();
                yield return Wait.Frame;
            }

            if (task.processStep == PROCESS_STEP_ERROR)
            {
                (callback ?? Error!)(task);
                yield break;
            }
            CallBackTaskDone(processList.Dequeue());
            if (!entry.IsRunning)
                yield break;
        }

        callback?.Invoke(null);
        if (entry.IsRunning)
            Scenes.Load(GlobalConst.SCENE_NAME_BLANK);
    }
}
