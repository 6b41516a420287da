using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.DevTools;

namespace Zeth.Game.Boot.Root;

/// <summary>How the process was started: towards the title, or straight into a battle on a given stage.</summary>
public static class BootInitializer
{
    public enum BootSceneType
    {
        TitleScene,
        InGameScene,
    }

    static BootInitializer() =>
        Statics.ResetWith(() =>
            (bootSceneTypeStatic, stagedata, directInParameter, DirectQuestId, DirectScene) = (
                default,
                null,
                new(),
                null,
                null
            )
        );

    public static BootSceneType bootSceneTypeStatic { get; set; }

    /// <summary>The quest whose stage opens in place of the home screen, once, after the start-up.</summary>
    public static int? DirectQuestId { get; set; }

    /// <summary>The developers' scene that opens in place of the home screen, once, after the start-up.</summary>
    public static string? DirectScene { get; set; }

    /// <summary>The stage of a direct battle start.</summary>
    public static SceneObject? stagedata { get; set; }

    public static InGameSceneManagerFactory.Parameter directInParameter { get; set; } = new();

    public static bool IsDirectIngame => bootSceneTypeStatic == BootSceneType.InGameScene;
    public static BootSceneType NextScene => bootSceneTypeStatic;
    public static string NextSceneName => NextScene.ToString();

    /// <summary>Goes where the start-up leads once the player's data is loaded.</summary>
    public static void EnterGame()
    {
        if (DirectQuestId is { } questId)
            DirectBattle.Start(questId);
        else if (DirectScene is { } scene)
            DevScenes.Open(scene);
        else
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
        (DirectQuestId, DirectScene) = (null, null);
    }
}
