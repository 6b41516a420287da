using Zeth.Game.Battle.Driver;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.DevTools;

namespace Zeth.Game.Boot.Root;

/// <summary>Where the start-up leads: home, or straight into a quest's battle or a developers' scene.</summary>
public static class BootInitializer
{
    static BootInitializer() => Statics.ResetWith(() => (DirectQuestId, DirectScene) = (null, null));

    /// <summary>The quest whose stage opens in place of the home screen, once, after the start-up.</summary>
    public static int? DirectQuestId { get; set; }

    /// <summary>The developers' scene that opens in place of the home screen, once, after the start-up.</summary>
    public static string? DirectScene { get; set; }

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
