using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.DevTools;

/// <summary>The developers' scenes, which only the command line opens.</summary>
public static class DevScenes
{
    public const string MotionTest = "MotionTestScene";
    public const string ActionTool = "ActionToolScene";
    public const string DebugHome = "DebugHomeScene";

    static readonly Color Ground = Color.Hex(0x3C5A3A);

    public static IReadOnlyList<string> All { get; } = [MotionTest, ActionTool, DebugHome];

    /// <summary>Opens one of <see cref="All"/>: the home panel over the home screen, any other as its own scene.</summary>
    public static void Open(string name)
    {
        if (name == DebugHome)
            DebugHomeTemplate.Open();
        else
            ZethSceneManager.Instance.ChangeScene(name);
    }

    /// <summary>A camera over a square of ground around the origin, for the scenes that test models.</summary>
    internal static void AddStage(Vector3 eye, Vector3 focus, float fieldOfView = 40)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag, Position = eye };
        camera.With(
            new Camera
            {
                FieldOfView = fieldOfView,
                Near = 0.5f,
                Far = 200,
                Background = Theme.Night,
                DrawLayers = [EffectSettings.WorldLayer],
            }
        );
        camera.LookAt(focus);
        var ground = new MeshBuilder().Paint(Ground).At(new(0, -0.05f, 0)).Box(new(40, 0.1f, 40)).Build();
        new SceneObject("Ground").With(new MeshRenderer(ground, new Material()));
    }

    /// <summary>A small sphere, to stand for a target.</summary>
    internal static MeshRenderer Marker(Color color, float radius = 0.5f) =>
        new(new MeshBuilder().Paint(color).At(new(0, radius, 0)).Sphere(radius).Build(), new Material());
}
