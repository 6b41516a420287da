namespace Zeth.Game.Core.SceneFlow;

/// <summary>The only way to change scenes. Every change passes through the blank scene.</summary>
public sealed class ZethSceneManager : ZethSingleton<ZethSceneManager>
{
    /// <summary>What the blank scene is to load.</summary>
    public string nextScene { get; private set; } = "";

    internal ZethSceneController zethHomeSceneController { get; set; } =
        CoreHooks.HomeEntry?.Invoke() ?? throw new InvalidOperationException("No home entry was handed down.");

    /// <param name="callback">
    /// For the home scene it gets null once the entry steps are done, or the step that failed, and is not called when
    /// the entry is diverted or cancelled. For any other scene it gets a fresh task at once.
    /// </param>
    public void ChangeScene(string nextScene, Action<ZethTask?>? callback = null)
    {
        zethHomeSceneController.Cancel();
        this.nextScene = nextScene;
        if (nextScene == GlobalConst.SCENE_NAME_HOME)
        {
            zethHomeSceneController.Excute(callback);
            return;
        }
        Scenes.Load(GlobalConst.SCENE_NAME_BLANK);
        callback?.Invoke(new ZethTask());
    }
}
