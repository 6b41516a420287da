using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.Core;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>The battle scene before its stage is loaded.</summary>
static class InGameScene
{
    public const string Root = "GameScene";
    public const string Characters = Root + "/Character";

    // Pitched by 50 degrees, 38 m from the champion.
    const float CameraHeight = 29;
    const float CameraDistance = 24.5f;
    const float FieldOfView = 36;

    // Light enough that the map can be read through the fog.
    static readonly Color UnexploredShade = new(0.18f, 0.18f, 0.18f, 1);
    static readonly Color ExploredShade = new(0.26f, 0.26f, 0.26f, 1);

    /// <summary>Shows through hairline cracks in the ground, and beyond the forest.</summary>
    static readonly Color Undergrowth = Color.Hex(0x8fae58);

    [Scene(GlobalConst.SCENE_NAME_IN_GAME)]
    public static void Build()
    {
        var root = new SceneObject(Root)
        {
            new SceneObject("Character")
            {
                new SceneObject("Towers"),
                new SceneObject("Pawns"),
                new SceneObject("Champions"),
                new SceneObject("Effects"),
            },
        };
        if (!SharedState.disableMasterServerUI)
            AddCameras(root);
        root.With(new TimeManager());
        root.With(new InGameSceneManagerFactory());
        new SceneObject("FogOfWar", root).With(
            new FOWSystemFactory { unexploredColor = UnexploredShade, exploredColor = ExploredShade }
        );
    }

    static void AddCameras(SceneObject root)
    {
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
