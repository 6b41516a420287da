/*
 * Puts the battle scene together under one root object. Build attaches the presenters and cameras,
 * or detaches the presenters when disableMasterServerUI is set, and in both cases adds the
 * simulation last, when that choice is already in place.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.BattleView.Units;
using Zeth.Game.Core;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.BattleView;

/// <summary>Builds the battle scene, and where somebody watches it, its cameras and the presenters it tells.</summary>
static class BattleScene
{
    // Pitched by 50 degrees, 38 m from the champion.
    const float CameraHeight = 29;
    /// <summary>
    /// With the height this gives sqrt(29² + 24.5²) = 37.96 m and atan(29 / 24.5) = 49.8 degrees;
    /// changing one of the two alters both distance and pitch.
    /// </summary>
    const float CameraDistance = 24.5f;
    const float FieldOfView = 36;

    /// <summary>Shows through hairline cracks in the ground, and beyond the forest.</summary>
    static readonly Color Undergrowth = Color.Hex(0x8fae58);

    [Scene(GlobalConst.SCENE_NAME_IN_GAME)]
    public static void Build()
    {
        var root = InGameScene.CreateRoot();
        if (SharedState.disableMasterServerUI)
            BattlePresenters.Detach();
        else
        {
            BattlePresenters.Attach(
                new EffectPresenter(),
                new SoundPresenter(),
                ClientRenderUnit.Attach,
                new MinimapPresenter()
            );
            BattlePresenters.AttachScreen(new BattleScreenPresenter());
            AddCameras(root);
        }
        InGameScene.AddSimulation(root);
    }

    static void AddCameras(SceneObject root)
    {
        // Made under the root because BattleScreenPresenter.UseHighQuality finds the InGameCamera
        // by searching the children of a scene object.
        var camera = new SceneObject(nameof(CharacterCamera), root) { Tag = Camera.MainTag };
        camera.With(new Camera { FieldOfView = FieldOfView, Background = Undergrowth });
        camera.With(new InGameCamera());
        camera.With(new CharacterCamera { height = CameraHeight, distance = CameraDistance });
        camera.With(new FOWImageEffect());

        DialogManager.CreateLayer();
        StagingTemplate.AddAnimationCamera(root);
        CanvasCamera.Build(overCanvases: DialogManager.SortOrder);
    }
}
