using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.Boot.Root;

/// <summary>The first scene, and the way back to the title from anywhere: it starts a session and moves on.</summary>
public sealed class BootSceneManager : Component
{
    [Scene(GlobalConst.SCENE_NAME_MASTER_MANAGER)]
    public static void Build() => new SceneObject("Boot").With(new BootSceneManager());

    protected override void OnStart()
    {
        MasterManagerBehaviourEx.Create().Init();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_TITLE);
    }
}
