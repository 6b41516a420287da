using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Boot.Root;

/// <summary>The scene between two others: it releases what the last one held and loads the next.</summary>
public sealed class ZethBlankScene : Component
{
    [Scene(GlobalConst.SCENE_NAME_BLANK)]
    public static void Build() => new SceneObject("Blank").With(new ZethBlankScene());

    protected override void OnStart()
    {
        string next = ZethSceneManager.Instance.nextScene;
        bool toBattle = next == GlobalConst.SCENE_NAME_IN_GAME;
        // Only a multiplayer battle in landscape turns the screen, and only it turns it back.
        if (VesselManager.GetIsLandScapeMode())
            Screen.Orientation = toBattle ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        if (toBattle)
            PreMatchingJob.Instance.Close();
        ClearResource();
        Scenes.Load(next);
    }

    /// <summary>Lets go of the placed sounds and of everything that the last scene loaded.</summary>
    static void ClearResource()
    {
        SoundManagerEx.Instance.Clear3D();
        ResourcesUtil.CompulsionUnLoad();
    }
}
