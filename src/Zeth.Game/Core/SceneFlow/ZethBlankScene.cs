/*
 * Carries out the second half of a scene change. ZethSceneManager sets nextScene before it loads
 * this scene, and OnStart reads it once.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Core.SceneFlow;

/// <summary>The scene between two others: it releases what the last one held and loads the next.</summary>
public sealed class ZethBlankScene : Component
{
    [Scene(GlobalConst.SCENE_NAME_BLANK)]
    public static void Build() => new SceneObject("Blank").With(new ZethBlankScene());

    protected override void OnStart()
    {
        SoundManagerEx.Instance.Clear3D();
        // Must come before the next scene loads, or it would also take away what that scene had
        // just loaded.
        ResourcesUtil.CompulsionUnLoad();
        string next = ZethSceneManager.Instance.nextScene;
        if (next == GlobalConst.SCENE_NAME_IN_GAME)
            PreMatchingJob.Instance.Close();
        if (VesselManager.GetIsLandScapeMode())
            Screen.Orientation =
                next == GlobalConst.SCENE_NAME_IN_GAME ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        Scenes.Load(next);
    }
}
