using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>Builds the world map: its camera, its light, and the manager, which adds the first stage.</summary>
static class WorldMapManagerTemplate
{
    /// <summary>Looks down on a chapter from 25 metres up and 33.7 metres before it.</summary>
    const float CameraPitch = 36.6f;

    [Template(WorldMapManager.TemplatePath)]
    public static WorldMapManager Build()
    {
        var root = new SceneObject("WorldMapManager");
        var eye = new SceneObject("MapCamera", root)
        {
            Tag = Camera.MainTag,
            LocalPosition = new(0, 25, -WorldMapManager.CameraDistance),
            LocalEulerAngles = new(CameraPitch, 0, 0),
        };
        eye.With(
            new Camera
            {
                FieldOfView = 40,
                Near = 1,
                Far = 400,
                Background = Color.Hex(0x6FB7E8),
            }
        );
        eye.With(new QuestCamera());
        return root.With(new WorldMapManager { mapCamera = eye, chapterPrefab = ChapterUnLock.Build });
    }
}
