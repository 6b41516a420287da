using Zeth.Game.Battle.Driver.Scene;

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
        Statics.ResetWith(() => (bootSceneTypeStatic, stagedata, directInParameter) = (default, null, new()));

    public static BootSceneType bootSceneTypeStatic { get; set; }

    /// <summary>The stage of a direct battle start.</summary>
    public static SceneObject? stagedata { get; set; }

    public static InGameSceneManagerFactory.Parameter directInParameter { get; set; } = new();

    public static bool IsDirectIngame => bootSceneTypeStatic == BootSceneType.InGameScene;
    public static BootSceneType NextScene => bootSceneTypeStatic;
    public static string NextSceneName => NextScene.ToString();
}
